using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Tests;

namespace Tessellon.Tests;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that the puzzle, opened over the room with the room's own buttons, pays gems, shows coins and goes back as a player expects.</summary>
public class PuzzleInRoomTests
{
    /// <summary>The room with the real puzzle scene, the puzzle opened through the games form.</summary>
    private static TestRoom OpenPuzzle(MiniGames gameOfTheDay = MiniGames.Rocket_Move, GamePlaySettingsP? puzzleSettings = null, params (string Key, string Value)[] settings)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("tutorialShown", 1);
            p.SetInt("currentSessionCount", 100);
            DateTimeTextP.Set(p, "lastRewardCollectionDate", TestRoom.Start);
        }, settings: settings.ToDictionary(s => s.Key, s => s.Value), app: true);
        if (puzzleSettings is not null)
        {
            room.Host.Resources.Register(GamePlaySettingsP.RESOURCE_PATH, puzzleSettings);
        }

        room.Main.m_DailyReward!.LastDailyX2GameRewad = gameOfTheDay;
        room.Press(MainPrefs.BUTTON_FUN);
        room.Run(1f);
        room.Press(MainPrefs.BUTTON_GAME_PUZZLE);
        room.Run(3f);
        Assert.True(room.Host.Scenes.IsLoaded(PuzzleScene.SCENE_NAME));
        return room;
    }

    private static void PressAndWait(TestRoom room, string button, float seconds = 0.4f)
    {
        room.Press(button);
        room.Run(seconds);
    }

    /// <summary>Tests that the shop's video pays its gems through the room's video service and shows them arriving.</summary>
    [Fact]
    public void FreeGemsVideoPaysThroughTheRoomsVideoService()
    {
        var room = OpenPuzzle(settings: ("video.length", "1"));
        int before = CurrencyManagerP.Instance!.GetCurrentGemsBalance();
        PressAndWait(room, "Button_GemShop");
        Assert.Equal(LocalizationExtentionsP.Format(LocalizationManagerP.Text("txtGems_FR"), "35", ""), UIControllerP.Instance!.shopScreen!.GetComponent<ShopScreenP>()!.txtOffer!.text);
        PressAndWait(room, "Shop_Video", 3f);

        Assert.Equal(before + 35, CurrencyManagerP.Instance!.GetCurrentGemsBalance());
        Assert.Equal(before + 35, room.Host.Prefs.GetInt(CurrencyManagerP.BALANCE_KEY, 0));
        Assert.Equal(ScreenNamesP.REWARD_CONFIRMATION, UIControllerP.Instance!.Peek());
        Assert.DoesNotContain(room.Host.Log.Lines, l => l.Contains("nothing is paid", StringComparison.Ordinal));
        PressAndWait(room, "RewardConfirmation_Ok");
        Assert.Equal(ScreenNamesP.SHOP, UIControllerP.Instance!.Peek());
    }

    public static TheoryData<string[]> LeavingGameOver => new()
    {
        { ["GameOver_Replay"] },
        { ["GameOver_Home"] },
        { ["GameOver_Home", "Button_BackToRoom"] },
    };

    /// <summary>Tests that the game-over gems arrive whichever button the player presses within the second, also when leaving for the room.</summary>
    [Theory]
    [MemberData(nameof(LeavingGameOver))]
    public void GameOverGemsArriveWhateverThePlayerPresses(string[] buttons)
    {
        var settings = GamePlaySettingsP.Shipped();
        settings.giveFixedReward = true;
        settings.fixedRewardAmount = 7;
        var room = OpenPuzzle(puzzleSettings: settings);
        PressAndWait(room, "Button_Classic", 1f);
        int before = room.Host.Prefs.GetInt(CurrencyManagerP.BALANCE_KEY, CurrencyManagerP.DEFAULT_GEMS_AMOUNT);
        GamePlayUIP.Instance!.TryRescueGame(GameOverReasonP.GRID_FILLED);
        room.Run(2f);
        PressAndWait(room, "Rescue_Close", 0.3f);
        Assert.Equal(ScreenNamesP.GAME_OVER, UIControllerP.Instance!.Peek());
        foreach (var button in buttons)
        {
            PressAndWait(room, button, 0.3f);
        }

        room.Run(2f);
        Assert.Equal(before + 7, room.Host.Prefs.GetInt(CurrencyManagerP.BALANCE_KEY, 0));
    }

    /// <summary>Tests that the coins of a game show on the gameplay and game-over screens, doubled with the "x2" badge on the game of the day.</summary>
    [Theory]
    [InlineData(MiniGames.Puzzle, "8", true)]
    [InlineData(MiniGames.Rocket_Move, "4", false)]
    public void CoinsWonShowInThePuzzleWithTheBadgeOfTheGameOfTheDay(MiniGames gameOfTheDay, string shown, bool badge)
    {
        var room = OpenPuzzle(gameOfTheDay);
        PressAndWait(room, "Button_Classic", 1f);
        int roomCoins = room.Values.Coins;
        UIControllerP.Instance!.Coins.UpdateCoinsCount(4, false);

        var screen = UIControllerP.Instance!.gameScreen!.transform;
        Assert.Equal(shown, screen.Find("Coins")!.Find("Count")!.GetComponent<Text>()!.text);
        Assert.Equal(badge, screen.Find("Coins")!.Find("x2")!.gameObject.activeSelf);
        Assert.Equal(roomCoins + int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), room.Values.Coins);
        var gameOver = UIControllerP.Instance!.gameOverScreen!.transform.Find("Panel")!.Find("Coins")!;
        Assert.Equal(shown, gameOver.Find("Count")!.GetComponent<Text>()!.text);
        Assert.Equal(badge, gameOver.Find("x2")!.gameObject.activeSelf);

        // A new game starts its count at 0.
        PressAndWait(room, "Button_Pause");
        PressAndWait(room, "Pause_Restart");
        Assert.Equal("0", screen.Find("Coins")!.Find("Count")!.GetComponent<Text>()!.text);
    }

    /// <summary>Tests that the privacy and support buttons open the addresses of the settings, as the room's links do.</summary>
    [Fact]
    public void PrivacyAndSupportOpenTheAddressesOfTheSettings()
    {
        var room = OpenPuzzle(settings: [("links.privacyPolicy", "https://example.org/p"), ("links.support", "https://example.org/s")]);
        var links = (RecordingLinks)room.Host.Platform.Links;
        PressAndWait(room, "Button_Settings");
        PressAndWait(room, "Settings_Privacy");
        PressAndWait(room, "Settings_Support");
        PressAndWait(room, "Settings_Data");
        PressAndWait(room, "Consent_Privacy");
        Assert.Equal(["https://example.org/p", "https://example.org/s", "https://example.org/p"], links.Opened);
    }

    /// <summary>Tests that the back key closes the puzzle's dialog or goes back a screen, and never opens the room's own exit form underneath.</summary>
    [Fact]
    public void BackKeyStepsBackInThePuzzleOnly()
    {
        var room = OpenPuzzle();
        var ui = UIControllerP.Instance!;
        PressAndWait(room, "Button_Settings");
        room.Host.Input.QueueBackKey();
        room.Run(0.4f);
        Assert.Equal(ScreenNamesP.HOME_SCREEN, ui.Peek());
        Assert.False(room.Forms.IsFormShowed);

        PressAndWait(room, "Button_Play");
        Assert.Equal(ScreenNamesP.SELECT_MODE, ui.Peek());
        room.Host.Input.QueueBackKey();
        room.Run(0.4f);
        Assert.Equal(ScreenNamesP.HOME_SCREEN, ui.Peek());

        room.Host.Input.QueueBackKey();
        room.Run(0.4f);
        Assert.Equal(ScreenNamesP.COMMON_MESSAGE_SCREEN, ui.Peek());
        Assert.False(room.Forms.IsFormShowed);
        room.Host.Input.QueueBackKey();
        room.Run(0.4f);
        Assert.Equal(ScreenNamesP.HOME_SCREEN, ui.Peek());
    }
}
