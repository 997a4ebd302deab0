/*
 * Starts rooms with a chosen balance and changes it through UpdateCoins, whose flag adds when true
 * and takes when false. Coins holds the new balance at once, while CoinsText catches up over the
 * following frames, so a test of the text must run the room first.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the coin balance changes at once while its counter animates towards it.</summary>
public class CoinsTests
{
    private static TestRoom Room(int coins) => new(p => p.SetInt("Money_Pref", coins));

    [Fact]
    public void Taking_from_an_empty_purse_changes_nothing_and_logs()
    {
        var room = Room(0);
        room.Values.UpdateCoins(50, false);
        Assert.Equal(0, room.Values.Coins);
        Assert.False(room.Values.isCoinsProcessing);
        Assert.Contains("Sorry! No money", room.Host.Log.Lines);
    }

    /// <summary>
    /// In each row the exact result lies outside the range: 2147483640 + 10 is 2147483650, past the
    /// largest int, 2147483647. Unchecked arithmetic would wrap round to the other sign instead of
    /// stopping at the end.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 10, true, int.MaxValue)]
    [InlineData(int.MaxValue, 1, true, int.MaxValue)]
    [InlineData(-2147483640, 10, false, int.MinValue)]
    public void Changes_to_the_balance_stop_at_the_ends_of_the_int_range(int coins, int value, bool increase, int expected)
    {
        var room = Room(coins);
        room.Values.UpdateCoins(value, increase);
        Assert.Equal(expected, room.Values.Coins);
    }

    [Fact]
    public void Experience_added_past_the_int_range_still_raises_the_level()
    {
        var room = Room(140);
        room.Values.xpPercent = 50;
        int level = room.Values.GetLevel();
        // Plain int addition of this amount to 50 would wrap to a negative number and raise no
        // level. However large the amount, the level here goes up by just one.
        room.Values.UpdateXP(int.MaxValue);
        Assert.Equal(level + 1, room.Values.GetLevel());
        Assert.InRange(room.Values.xpPercent, 0, 99);
    }

    [Fact]
    public void Taking_more_than_the_balance_goes_below_zero()
    {
        var room = Room(30);
        room.Values.UpdateCoins(50, false);
        Assert.Equal(-20, room.Values.Coins);
        room.Run(3f);
        Assert.Equal("-20", room.Values.CoinsText);
    }

    [Fact]
    public void Counter_climbs_from_the_old_balance_and_settles_on_the_new_one()
    {
        var room = Room(0);
        Assert.Equal("0", room.Values.CoinsText);
        room.Values.UpdateCoins(100, true);
        Assert.Equal(100, room.Values.Coins);
        // Ten frames catch the counter on its way, and the range 1 to 99 leaves out both the old
        // balance and the new one.
        room.Frames(10);
        int shown = int.Parse(room.Values.CoinsText, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1, 99);
        room.Run(3f);
        Assert.Equal("100", room.Values.CoinsText);
        Assert.False(room.Values.isCoinsProcessing);
    }

    [Fact]
    public void A_first_start_shows_140_coins_without_animation()
    {
        var room = new TestRoom();
        Assert.Equal(140, room.Values.Coins);
        Assert.Equal("140", room.Values.CoinsText);
        Assert.False(room.Values.isCoinsProcessing);
    }
}
