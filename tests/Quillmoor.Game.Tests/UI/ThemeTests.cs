/*
 * Checks the theme and text files the UI reads: the shipped theme loads with plausible values, a
 * broken colour is reported together with its file path, and absent texts fall back to their keys.
 * The first test goes through the host's resources, while the other two load from paths in the
 * temp folder.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.UI.Theme;

namespace Quillmoor.Tests.UI;

public sealed class ThemeTests : GameTestBase
{
    [Fact]
    public void The_shipped_theme_has_every_value()
    {
        var theme = Host.Resources.Load<UiTheme>(UiTheme.RESOURCE_PATH)!;

        Assert.Equal(Engine.Rendering.Color.FromHex("#2FB67C"), theme.Primary);
        Assert.Equal(4, theme.Accents.Count);
        Assert.All(
            new[] { theme.TitleSize, theme.HeadingSize, theme.BodySize, theme.SmallSize, theme.Padding, theme.ButtonHeight, theme.PopupScaleSeconds },
            v => Assert.True(v > 0));
        Assert.True(theme.Panel.A is > 0.9f and < 0.93f);
    }

    [Fact]
    public void A_theme_file_with_a_bad_colour_names_the_file()
    {
        var file = Path.Combine(Path.GetTempPath(), $"theme-{Guid.NewGuid():N}.json");
        // The replacement bites only while the default file spells this colour exactly as #2FB67C;
        // otherwise the copy stays valid and Assert.Throws fails.
        File.WriteAllText(file, File.ReadAllText(UiTheme.DefaultFile).Replace("#2FB67C", "green", StringComparison.Ordinal));
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => UiTheme.Load(file));
            Assert.Contains(file, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_missing_text_shows_its_key_with_a_warning_and_a_missing_table_is_an_error()
    {
        // Load must return a usable object even though the path names no file, because Get is
        // called on it next.
        var texts = ViewTexts.Load(Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}.json"));

        Assert.Equal("main.scan", texts.Get("main.scan"));
        Assert.Equal(1, LogSink.Count(LogLevel.Error));
        Assert.True(LogSink.Contains(LogLevel.Warning, "No text for key 'main.scan'."));
    }
}
