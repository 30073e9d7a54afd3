/*
 * Checks that the default fonts cover the letters the game shows, that a missing font falls back
 * with a warning, and that fontconfig's answer is accepted for the requested family alone. The
 * first two tests load fonts inside a WindowScene, since glyph textures need a window. The last
 * feeds sample answers straight to FontLocator.Parse and needs none.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Raylib.Tests.Support;
using Quillmoor.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;

namespace Quillmoor.Engine.Raylib.Tests.Text;

public sealed class FontLibraryTests
{
    [WindowFact]
    public unsafe void DejaVu_sans_has_every_latin_and_ukrainian_letter_and_its_bold_face()
    {
        using var scene = new WindowScene();
        var fonts = scene.Renderer.Fonts;

        Assert.False(fonts.IsBuiltIn);
        // Different textures show that bold was loaded as a face of its own and is not the regular
        // one reused.
        Assert.NotEqual(fonts.Regular.Texture.Id, fonts.Bold.Texture.Id);
        foreach (var c in "AZaz09 АБВГҐДЕЄЖЗИІЇЙКЛМНОПРСТУФХЦЧШЩЬЮЯабвгґдеєжзиіїйклмнопрстуфхцчшщьюя’«»—№₴")
        {
            // For a character the font lacks, raylib returns the index of a substitute glyph, so
            // the glyph's own code is compared with the one asked for.
            var glyph = fonts.Regular.Glyphs[RL.GetGlyphIndex(fonts.Regular, c)];
            Assert.True(glyph.Value == c, $"'{c}' falls back to '{(char)glyph.Value}'");
        }
    }

    [WindowFact]
    public void A_font_fontconfig_cannot_find_falls_back_to_the_built_in_font_with_one_warning()
    {
        using var scene = new WindowScene();
        // Drops whatever opening the scene logged, so the single entry below comes from the load
        // under test.
        scene.LogSink.Clear();

        using var fonts = FontLibrary.Load(new FontSettings { Regular = "No Such Font Family 42" });

        Assert.True(fonts.IsBuiltIn);
        Assert.Single(scene.LogSink.Entries);
        Assert.Equal(LogLevel.Warning, scene.LogSink.Entries[0].Level);
        Assert.Contains("'No Such Font Family 42' was not found", scene.LogSink.Entries[0].Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("DejaVu Sans\n/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", true)]
    [InlineData("DejaVu Sans,DejaVu Sans Condensed\n/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", true)]
    [InlineData("Liberation Sans\n/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", false)]
    [InlineData("DejaVu Sans\n/nonexistent/font.ttf", false)]
    [InlineData("", false)]
    public void Only_the_requested_family_is_accepted_from_fontconfig(string answer, bool accepted)
    {
        // The answer holds the family names, separated by commas, on the first line and the font
        // file on the second. fontconfig offers its nearest match for an unknown name, which is
        // why the family is checked: "Liberation Sans" is rejected here.
        var file = FontLocator.Parse(answer, "DejaVu Sans");

        // Where the DejaVu file is not installed, even a matching family is expected to give null,
        // so the test also holds on such machines.
        Assert.Equal(accepted && File.Exists("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"), file is not null);
    }
}
