namespace Cradlewood.Desktop.Rendering;

/// <summary>The code points baked into the font atlas: Latin, Latin-1, Latin Extended A and B, Cyrillic and the symbols the game shows.</summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] ranges =
    {
        (0x20, 0x7E),     // ASCII
        (0xA0, 0xFF),     // Latin-1
        (0x100, 0x17F),   // Latin Extended-A
        (0x180, 0x24F),   // Latin Extended-B
        (0x400, 0x487),   // Cyrillic, without the two enclosing marks that overflow the atlas cell
        (0x48A, 0x4FF),
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A),
        (0x20AC, 0x20AC), // euro
        (0x20BD, 0x20BD), // rouble
        (0x2122, 0x2122),
        (0x2190, 0x2199), // arrows
        (0x25A0, 0x25FF), // geometric shapes
        (0x2600, 0x266F), // stars, hearts, notes, weather
        (0x2713, 0x2718), // check marks and crosses
    };

    /// <summary>Every code point, in ascending order.</summary>
    public static int[] CodePoints { get; } = ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();

    /// <summary>True when the code point is in the atlas.</summary>
    public static bool Contains(int codePoint) => Array.BinarySearch(CodePoints, codePoint) >= 0;
}
