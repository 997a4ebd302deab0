/*
 * Buys rockets through the shop's buttons, which are named after the rocket's index, and checks
 * preferences, selection, picture and purse together. A rocket costs 80 coins, rocket 0 is owned
 * from the start, and ownership is stored as 1 under "Rocket" plus the index.
 */
using Cradlewood.Game.MiniGames.Rocket;

namespace Cradlewood.Game.Tests.MiniGames.Rocket;

/// <summary>Tests the rocket shop: prices, selection, the last rocket bought and the hint arrow.</summary>
public class RocketShopTests
{
    [Fact]
    public void A_first_start_owns_and_flies_rocket_zero()
    {
        var r = new RocketRoom();
        r.Press("Button_Rockets_RM");
        Assert.Equal(1, r.Host.Prefs.GetInt("Rocket0"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, r.Host.Prefs.GetInt("Rocket1", -1));
        Assert.Equal(0, r.Get<ThemeManagerRM>().SelectedRocket());
        Assert.Equal(0, r.Coins.coins);
        Assert.True(r.Rewards.CanGetReward(RewardTypeRM.GIFT));
        Assert.True(r.Rewards.CanGetReward(RewardTypeRM.WHEEL));
    }

    [Theory]
    [InlineData(79, false)]
    [InlineData(80, true)]
    public void A_rocket_costs_eighty_coins(int coins, bool bought)
    {
        var r = new RocketRoom(p => p.SetInt(ConstantsRM.TOTAL_COINS, coins));
        r.Press("Button_Rockets_RM");
        r.Press("2");
        Assert.Equal(bought ? 1 : 0, r.Host.Prefs.GetInt("Rocket2"));
        Assert.Equal(bought ? 2 : 0, r.Get<ThemeManagerRM>().selectedRocket);
        Assert.Equal(bought ? 0 : coins, r.Coins.coins);
        Assert.Equal(bought ? r.Player.playerSprites[2] : r.Player.playerSprites[0], r.Player.picture!.sprite);
    }

    [Fact]
    public void The_last_rocket_bought_hides_the_price_tags_and_the_arrow_stops_only_below_the_price()
    {
        int rockets = RocketArtRM.Rockets.Length;
        // Rocket 0 is already owned, so the purse pays for rockets - 1 purchases at 80 each and
        // keeps 85 over.
        var r = new RocketRoom(p => p.SetInt(ConstantsRM.TOTAL_COINS, 80 * (rockets - 1) + 85));
        r.Frames(1);
        var arrow = r.Host.Find("Arrow")!.GetComponent<ArrowRM>()!;
        Assert.True(arrow.animating);
        r.Press("Button_Rockets_RM");
        for (int i = 1; i < rockets; i++)
        {
            Assert.Equal(0, r.Host.Prefs.GetInt(ConstantsRM.ALL_ROCKETS_UNLOCKED));
            r.Press(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(1, r.Host.Prefs.GetInt(ConstantsRM.ALL_ROCKETS_UNLOCKED));
        Assert.True(r.Ui.allRocketsUnlocked);
        Assert.All(r.Ui.priceRockets, tag => Assert.False(tag.activeSelf));
        Assert.Equal(85, r.Coins.coins);
        // The arrow goes by the purse: 85 still covers the price of 80, though nothing is left to
        // buy.
        Assert.True(arrow.animating);

        // Bought rockets are selected without paying again.
        r.Press("1");
        Assert.Equal(1, r.Get<ThemeManagerRM>().selectedRocket);
        Assert.Equal(85, r.Coins.coins);

        // 85 - 10 = 75 is below the price, which has to stop the arrow within a frame.
        r.Coins.SpendCoins(10);
        r.Frames(1);
        Assert.False(arrow.animating);
    }

    [Fact]
    public void Spending_more_than_the_purse_leaves_it_at_zero()
    {
        var r = new RocketRoom(p => p.SetInt(ConstantsRM.TOTAL_COINS, 5));
        r.Coins.SpendCoins(10);
        // Spending 10 out of 5 stops at 0 instead of -5. The half second gives the label time to
        // show the new amount.
        r.Run(0.5f);
        Assert.Equal(0, r.Coins.coins);
        Assert.Equal(0, r.Host.Prefs.GetInt(ConstantsRM.TOTAL_COINS));
        Assert.Equal("0", r.Coins.coinText!.text);
    }
}
