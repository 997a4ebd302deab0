namespace Cradlewood.Game.Core;

/// <summary>A percentage as the room shows it ("40%"); the texts of 0 to 100 are made once, as the needs change every few seconds.</summary>
public static class Percent
{
    private static readonly string[] texts = Enumerable.Range(0, 101).Select(v => v + "%").ToArray();

    /// <summary>The text of a value: "0%" to "100%" from the table, anything else made as it comes.</summary>
    public static string Text(int value) => value is >= 0 and <= 100 ? texts[value] : value + "%";
}
