using Quillmoor.Engine.Logging;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Text;

/// <summary>
/// The window's fonts: regular and bold DejaVu Sans with Latin and Cyrillic glyphs, or raylib's
/// built-in font (Latin only) when fontconfig cannot find them, announced by one warning.
/// Needs the window's GL context: the glyph atlases are textures.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly bool ownsFonts;

    private FontLibrary(Font regular, Font bold, FontSettings settings, bool ownsFonts)
    {
        Regular = regular;
        Bold = bold;
        LineHeight = settings.LineHeight;
        this.ownsFonts = ownsFonts;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Distance between line tops, in multiples of the pixel size.</summary>
    public float LineHeight { get; }

    public bool IsBuiltIn => !ownsFonts;

    /// <summary>The font for a user-interface font name: names with "Bold" in them get the bold face.</summary>
    public Font ForName(string fontName) => fontName.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? Bold : Regular;

    public static FontLibrary Load(FontSettings settings)
    {
        var regularFile = FontLocator.Find(settings.Regular);
        if (regularFile is null)
        {
            Log.Warning($"Font '{settings.Regular}' was not found through fontconfig; text uses the built-in font, which has no Cyrillic glyphs");
            var builtIn = RL.GetFontDefault();
            return new FontLibrary(builtIn, builtIn, settings, ownsFonts: false);
        }

        var boldFile = FontLocator.Find(settings.Bold) ?? regularFile;
        var codepoints = GlyphSet.Codepoints();
        var regular = LoadFile(regularFile, settings.AtlasSize, codepoints);
        var bold = boldFile == regularFile ? regular : LoadFile(boldFile, settings.AtlasSize, codepoints);
        return new FontLibrary(regular, bold, settings, ownsFonts: true);
    }

    public void Dispose()
    {
        if (!ownsFonts)
        {
            return;
        }

        RL.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id)
        {
            RL.UnloadFont(Bold);
        }
    }

    private static Font LoadFile(string file, int size, int[] codepoints)
    {
        var font = RL.LoadFontEx(file, size, codepoints, codepoints.Length);
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
