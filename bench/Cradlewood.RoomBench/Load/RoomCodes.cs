/*
 * Draws codes from a seeded generator and redraws any already taken, so the same count and seed
 * give the same list on one runtime.
 */
namespace Cradlewood.RoomBench.Load;

/// <summary>Distinct four-letter room codes from a seed, as the game's lobby makes them.</summary>
public static class RoomCodes
{
    /// <summary>
    /// Needs a count of at most 26^4 = 456,976; past that no unused code is left for the redraw
    /// loop.
    /// </summary>
    public static string[] Make(int count, int seed)
    {
        var random = new Random(seed);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var codes = new string[count];
        Span<char> code = stackalloc char[4];
        for (var i = 0; i < count; i++)
        {
            do
            {
                for (var c = 0; c < code.Length; c++)
                {
                    code[c] = (char)('A' + random.Next(26));
                }
            }
            while (!seen.Add(new string(code)));
            codes[i] = new string(code);
        }
        return codes;
    }
}
