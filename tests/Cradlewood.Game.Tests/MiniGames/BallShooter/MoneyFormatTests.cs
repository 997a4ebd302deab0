/*
 * Checks the shooter's money helpers with plain values, without loading a scene. Tables of input
 * and expected result feed the theories for the short text, the full text and the reading of saved
 * money; rounding and the limits of the decimal range are checked beside them.
 */
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests that the shooter money's short and full texts hold at their boundaries and that its sums never throw.</summary>
public class MoneyFormatTests
{
    /// <summary>
    /// Digits past the third are cut, not rounded: 999999 stays "999K" instead of becoming "1.00M",
    /// and 12345 gives "12.3K". The number of decimals shrinks as the whole part grows, from 1.00
    /// to 12.3 to 123.
    /// </summary>
    public static TheoryData<decimal, string> ShortCases => new()
    {
        { 0m, "0" },
        { 999m, "999" },
        { 1000m, "1.00K" },
        { 12345m, "12.3K" },
        { 45600m, "45.6K" },
        { 999999m, "999K" },
        { 1000000m, "1.00M" },
        { 7000000000m, "7.00B" },
        { 123456789012345m, "123T" },
        { 1234567890123456789m, "1.23Qi" },
        { 99999999999999999999999m, "99.9S" },
        // Past the last suffix the digits stand alone.
        { decimal.MaxValue, "79.2" },
        { 1500.7m, "1.50K" },
        { -5m, "-5" },
    };

    [Theory]
    [MemberData(nameof(ShortCases))]
    public void The_short_format_keeps_three_digits_and_the_suffix_of_the_size(decimal money, string text) =>
        Assert.Equal(text, ShooterMoneyBS.GetSuffix(money));

    /// <summary>
    /// 123456 has exactly two groups of three and so shows that no dot is put in front of the first
    /// one.
    /// </summary>
    public static TheoryData<decimal, string> FullCases => new()
    {
        { 0m, "0" },
        { 999m, "999" },
        { 1000m, "1.000" },
        { 123456m, "123.456" },
        { 1234567m, "1.234.567" },
        { decimal.MaxValue, "79.228.162.514.264.337.593.543.950.335" },
    };

    [Theory]
    [MemberData(nameof(FullCases))]
    public void The_full_format_puts_a_dot_before_every_third_digit_but_never_at_the_front(decimal money, string text) =>
        Assert.Equal(text, ShooterMoneyBS.FullText(money));

    /// <summary>
    /// The limit follows the sign of the result: the largest decimal times -2 stops at the smallest
    /// one.
    /// </summary>
    [Fact]
    public void Sums_and_products_stop_at_the_largest_decimal_instead_of_throwing()
    {
        Assert.Equal(decimal.MaxValue, ShooterMoneyBS.Add(decimal.MaxValue, 1m));
        Assert.Equal(decimal.MaxValue, ShooterMoneyBS.Multiply(decimal.MaxValue, 2m));
        Assert.Equal(decimal.MinValue, ShooterMoneyBS.Multiply(decimal.MaxValue, -2m));
        Assert.Equal(5m, ShooterMoneyBS.Add(7m, -2m));
    }

    /// <summary>
    /// C# attributes cannot hold decimal values, so the cases come as double and int and are
    /// converted in the test.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(2.51, 3)]
    public void Rounding_takes_halves_to_the_even_neighbour(double value, int expected) =>
        Assert.Equal((decimal)expected, ShooterMoneyBS.Round((decimal)value));

    /// <summary>
    /// The text ending in 336 is one above the largest decimal and is refused, not cut down to the
    /// limit. Signs, trailing letters and exponents are refused too, and a refused text reads as 0.
    /// </summary>
    public static TheoryData<string, bool, decimal> SavedCases => new()
    {
        { "0", true, 0m },
        { "1234567890123456789012345678", true, 1234567890123456789012345678m },
        { "79228162514264337593543950335", true, decimal.MaxValue },
        { "79228162514264337593543950336", false, 0m },
        { "-12", false, 0m },
        { "12abc", false, 0m },
        { "", false, 0m },
        { "1e9", false, 0m },
    };

    [Theory]
    [MemberData(nameof(SavedCases))]
    public void Saved_money_reads_back_only_as_a_decimal_of_zero_or_more(string text, bool ok, decimal money)
    {
        Assert.Equal(ok, ShooterMoneyBS.TryParseSaved(text, out var read));
        Assert.Equal(money, read);
    }
}
