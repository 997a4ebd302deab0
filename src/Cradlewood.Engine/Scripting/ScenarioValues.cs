using System.Collections;
using System.Globalization;

namespace Cradlewood.Engine.Scripting;

/// <summary>How a scenario writes values and compares them: numbers as numbers, true and false as words, else text.</summary>
public static class ScenarioValues
{
    public static readonly string[] OPERATORS = { "==", "!=", "<", "<=", ">", ">=" };

    /// <summary>Invariant text for a value: numbers with a dot, booleans in lower case, lists in brackets.</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        string s => s,
        bool b => b ? "true" : "false",
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable list => "[" + string.Join(", ", list.Cast<object?>().Select(Format)) + "]",
        _ => value.ToString() ?? "",
    };

    public static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case null or bool or Enum:
                number = 0;
                return false;
            case string s:
                return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
            case IConvertible c when value is byte or sbyte or short or ushort or int or uint or long or ulong or float or double or decimal:
                number = c.ToDouble(CultureInfo.InvariantCulture);
                return true;
            default:
                number = 0;
                return false;
        }
    }

    /// <summary>Compares the found value with the expected text; an operator the kinds cannot take compares as text.</summary>
    public static bool Compare(object? actual, string op, string expected)
    {
        if (TryNumber(actual, out var a) && TryNumber(expected, out var e))
        {
            // Floats stored by the game round on the way: a tolerance keeps "== 0.1" true for 0.1f.
            bool single = actual is float || (actual is string s && s.Contains('.')) || expected.Contains('.');
            double tolerance = single ? 1e-5 * Math.Max(1.0, Math.Max(Math.Abs(a), Math.Abs(e))) : 0.0;
            int order = Math.Abs(a - e) <= tolerance ? 0 : a.CompareTo(e);
            return Holds(order, op);
        }
        var text = Format(actual);
        if (IsBoolWord(text) && IsBoolWord(expected))
        {
            return Holds(string.Compare(text, expected, StringComparison.OrdinalIgnoreCase), op);
        }
        return Holds(string.CompareOrdinal(text, expected), op);
    }

    private static bool IsBoolWord(string s) => s.Equals("true", StringComparison.OrdinalIgnoreCase) || s.Equals("false", StringComparison.OrdinalIgnoreCase);

    private static bool Holds(int order, string op) => op switch
    {
        "==" => order == 0,
        "!=" => order != 0,
        "<" => order < 0,
        "<=" => order <= 0,
        ">" => order > 0,
        ">=" => order >= 0,
        _ => throw new ArgumentException($"unknown operator {op}", nameof(op)),
    };
}
