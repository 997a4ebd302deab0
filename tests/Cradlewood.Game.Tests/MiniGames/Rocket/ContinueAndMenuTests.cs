/*
 * Drives the rocket game through its buttons, back key and focus changes, and checks what each
 * does to the state, the purse and the time scale. Each test that needs the game builds a fresh
 * RocketRoom, so no purse or window carries over. Coins are seeded in the preferences before the
 * scene loads. Button presses already run one frame, while queued keys and focus changes need a
 * frame of their own before anything is asserted.
 */
using Cradlewood.Game.MiniGames.Rocket;

namespace Cradlewood.Game.Tests.MiniGames.Rocket;

/// <summary>Tests the paid continue, the gauge boost, the window counter, pause, the back key and focus loss.</summary>
public class ContinueAndMenuTests
{
    private static RocketRoom WithCoins(int coins) => new(p => p.SetInt(ConstantsRM.TOTAL_COINS, coins));

    /// <summary>
    /// Drop puts the satellite on the rocket and runs two frames, enough to reach PREGAMEOVER. The
    /// further 1.05 seconds let the game settle between the offer and the menu, which depends on
    /// the purse.
    /// </summary>
    private static void CrashOnSatellite(RocketRoom r)
    {
        r.Drop(r.Game.satelliteTemplate);
        Assert.Equal(GameStateRM.PREGAMEOVER, r.State);
        r.Run(1.05f);
    }

    [Fact]
    public void With_too_few_coins_a_crash_goes_straight_back_to_the_menu()
    {
        var r = WithCoins(9);
        r.Play();
        CrashOnSatellite(r);
        Assert.Equal(GameStateRM.MENU, r.State);
        Assert.False(r.Host.Find("Menu_Pre_Gameover")?.activeInHierarchy ?? false);
        Assert.Equal(9, r.Coins.coins);
    }

    [Fact]
    public void With_enough_coins_the_offer_stands_three_seconds_and_a_continue_keeps_the_score()
    {
        var r = WithCoins(10);
        r.Play();
        r.Drop(r.Game.fuelTemplate);
        CrashOnSatellite(r);
        Assert.Equal(GameStateRM.PREGAMEOVER, r.State);
        Assert.True(r.Host.Find("Button_Continue_RM")!.activeInHierarchy);
        // Half of the three seconds is gone, 1.5 / 3 = 0.5, so the clock has to be about half
        // full; the range absorbs the frames spent before.
        r.Run(1.5f);
        Assert.InRange(r.Game.clockSand!.fillAmount, 0.4f, 0.6f);

        // The drop added a coin: 11, one continue, 1 left.
        r.Press("Button_Continue_RM");
        Assert.Equal(GameStateRM.PLAYING, r.State);
        Assert.Equal(1, r.Coins.coins);
        Assert.Equal(PlayerRM.SCORE_ITEM, r.Score.currentScore);
        Assert.Equal(1f, r.Game.fuelManager!.currentFill, 2);
        Assert.True(r.Player.picture!.enabled);
        // Longer than the whole offer: a countdown left running after the continue would throw the
        // flight back to the menu here.
        r.Run(3.5f);
        Assert.Equal(GameStateRM.PLAYING, r.State);
    }

    [Fact]
    public void An_offer_not_taken_runs_out_to_the_menu_and_a_late_continue_takes_nothing()
    {
        var r = WithCoins(10);
        r.Play();
        CrashOnSatellite(r);
        r.Run(3.1f);
        Assert.Equal(GameStateRM.MENU, r.State);
        // The handler is called directly because Press needs an active button, and the offer is
        // gone.
        r.Ui.ContinueClicked();
        Assert.Equal(10, r.Coins.coins);
        Assert.Equal(GameStateRM.MENU, r.State);
    }

    /// <summary>
    /// The price is 30 and the purse must exceed it: 30 coins buy nothing, 31 buy the shield and
    /// leave 31 - 30 = 1.
    /// </summary>
    [Theory]
    [InlineData(30, false, 30)]
    [InlineData(31, true, 1)]
    public void A_gauge_boost_needs_more_than_its_price(int coins, bool bought, int left)
    {
        var r = WithCoins(coins);
        r.Play();
        r.Press("Button_Shield_RM");
        Assert.Equal(bought, r.Player.shieldActive);
        Assert.Equal(left, r.Coins.coins);
    }

    [Fact]
    public void Two_windows_keep_the_popup_state_until_the_second_closes()
    {
        var r = new RocketRoom();
        r.Press("Button_Settings_RM");
        Assert.Equal(GameStateRM.POPUP, r.State);
        r.Press("Button_Privacy_RM");
        Assert.Equal(2, r.Ui.numOfPopups);
        // Accept and Ok together close just the privacy window, so the count falls from 2 to 1 and
        // the state may not return to MENU yet.
        r.Press("Button_Accept_Privacy_RM");
        r.Press("Button_Ok_Privacy_RM");
        Assert.Equal(1, r.Ui.numOfPopups);
        Assert.Equal(GameStateRM.POPUP, r.State);
        r.Press("Button_Close_Settings_RM");
        Assert.Equal(0, r.Ui.numOfPopups);
        Assert.Equal(GameStateRM.MENU, r.State);
    }

    [Fact]
    public void The_back_key_closes_the_last_window_then_asks_to_go_home()
    {
        var r = new RocketRoom();
        r.Press("Button_Settings_RM");
        r.Press("Button_Privacy_RM");
        r.Host.Input.QueueBackKey();
        r.Frames(1);
        Assert.False(r.Host.Find("Menu_Privacy_Policy")?.activeInHierarchy ?? false);
        Assert.True(r.Host.Find("Menu_Settings")!.activeInHierarchy);
        r.Host.Input.QueueBackKey();
        r.Frames(1);
        Assert.Equal(GameStateRM.MENU, r.State);
        r.Host.Input.QueueBackKey();
        r.Frames(1);
        Assert.True(r.Host.Find("Form_Go_Home")!.activeInHierarchy);
        r.Press("Button_Go_Home_Yes_RM");
        r.Run(1.2f);
        Assert.Single(r.Host.Scenes.LoadedScenes);
    }

    [Fact]
    public void Pausing_twice_returns_to_flight_with_time_running_and_the_back_key_does_the_same()
    {
        var r = new RocketRoom();
        r.Play();
        r.Press("Button_Pause_RM");
        Assert.Equal(GameStateRM.PAUSED, r.State);
        Assert.Equal(0f, r.Host.Time.timeScale);
        float fuel = r.Game.fuelManager!.currentFill;
        // Frames still pass at time scale 0, so the exact comparison fails if even one of them
        // drains fuel.
        r.Frames(30);
        Assert.Equal(fuel, r.Game.fuelManager.currentFill);
        r.Press("Button_Resume_RM");
        Assert.Equal(GameStateRM.PLAYING, r.State);
        Assert.Equal(1f, r.Host.Time.timeScale);

        r.Host.Input.QueueBackKey();
        r.Frames(1);
        Assert.Equal(GameStateRM.PAUSED, r.State);
        Assert.True(r.Host.Find("Menu_Pause")!.activeInHierarchy);
        r.Host.Input.QueueBackKey();
        r.Frames(1);
        Assert.Equal(GameStateRM.PLAYING, r.State);
    }

    [Fact]
    public void Losing_focus_pauses_the_flight_and_stores_the_progress()
    {
        var r = WithCoins(5);
        r.Play();
        // The pickup comes before the focus loss so that the flight has progress to store. No best
        // score was seeded, so the current score has to become the best.
        r.Drop(r.Game.coinTemplates[0]);
        // Read after the pickup, so that an earlier save cannot satisfy the check.
        int saves = r.Host.Prefs.SaveCount;
        r.Host.SetFocus(false);
        r.Frames(1);
        Assert.Equal(GameStateRM.PAUSED, r.State);
        Assert.True(r.Host.Prefs.SaveCount > saves);
        Assert.Equal(r.Coins.coins, r.Host.Prefs.GetInt(ConstantsRM.TOTAL_COINS));
        Assert.Equal(r.Score.currentScore, r.Host.Prefs.GetInt(ConstantsRM.BEST_SCORE));
        r.Run(40f);
        Assert.Equal(GameStateRM.PAUSED, r.State);
    }

    [Fact]
    public void The_pause_menu_drops_the_flight_and_the_field_is_rebuilt()
    {
        var r = new RocketRoom();
        r.Play();
        r.Press("Button_Pause_RM");
        r.Press("Button_Pause_Home_RM");
        r.Frames(1);
        Assert.Equal(GameStateRM.MENU, r.State);
        Assert.Equal(1f, r.Host.Time.timeScale);
        Assert.Equal(5, r.Host.FindGameObjectsWithTag(ConstantsRM.TAG_OBSTACLE_GROUP).Count(g => g.activeInHierarchy));
    }

    /// <summary>
    /// The ratios of width to height are 1536 / 2048 = 0.75 for the tablet, and 1080 / 1920 =
    /// 0.5625 and 1280 / 720 = 1.78 for the others.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 720, false)]
    public void Only_a_three_to_four_screen_is_a_tablet(int width, int height, bool tablet) =>
        Assert.Equal(tablet, TabletFixRM.IsTablet(width, height));
}
