using Cradlewood.Engine.Scripting;

namespace Cradlewood.Engine.Tests.Scripting;

/// <summary>Tests that expects compare numbers as numbers, true and false as words and the rest as text.</summary>
public sealed class ScenarioValuesTests
{
    public static TheoryData<object?, string, string, bool> Cases => new()
    {
        { 10, ">", "9", true },
        { "10", ">", "9", true },
        { 3, "==", "3.0", true },
        { 0.1f, "==", "0.1", true },
        { 1f / 3f, "==", "0.3333333", true },
        { 0.1f, "<", "0.1", false },
        { 0.1f, "<", "0.1001", true },
        { 1000001, "==", "1000000", false },
        { -2L, "<=", "-2", true },
        { 2.5, "!=", "2.5", false },
        { true, "==", "TRUE", true },
        { "False", "==", "false", true },
        { false, "!=", "true", true },
        { "Ann Lee", "==", "Ann Lee", true },
        { "ann lee", "==", "Ann Lee", false },
        { "abc", "<", "abd", true },
        { null, "==", "null", true },
        { DayOfWeek.Monday, "==", "Monday", true },
        { DayOfWeek.Monday, "==", "1", false },
        { new[] { 1, 2 }, "==", "[1, 2]", true },
    };

    /// <summary>Tests that each comparison holds or not as a scenario writer means it.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Compare_TreatsKindsOfValuesAsWritten(object? actual, string op, string expected, bool holds)
    {
        Assert.Equal(holds, ScenarioValues.Compare(actual, op, expected));
    }

    /// <summary>Tests that values print the same on every machine, whatever its culture.</summary>
    [Fact]
    public void Format_IsInvariant()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("2.5", ScenarioValues.Format(2.5f));
            Assert.Equal("<1.5, 2, 0>", ScenarioValues.Format(new System.Numerics.Vector3(1.5f, 2f, 0f)));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
