namespace Quillmoor.Engine.Raylib.Text;

/// <summary>The characters the game's texts use: printable ASCII, Latin-1, Cyrillic and a few typographic marks.</summary>
internal static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), // ASCII
        (0xA0, 0xFF), // Latin-1: «», °, ×, accented letters
        (0x400, 0x482), // Cyrillic, Ukrainian є і ї included; the combining marks after it have no glyph of their own
        (0x48A, 0x4FF), // more Cyrillic, Ukrainian ґ included
        (0x2010, 0x2026), // dashes, quotes, ellipsis
        (0x20B4, 0x20B4), // hryvnia sign
        (0x2116, 0x2116), // numero sign
    ];

    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                list.Add(c);
            }
        }

        return [.. list];
    }
}
