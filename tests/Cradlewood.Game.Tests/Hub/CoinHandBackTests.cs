/*
 * Checks what a payment made inside a loaded scene does to the room's balance and to that scene's
 * own counters. Each test builds a room, sets the game of the day and opens a scene, and only then
 * fetches the scene's ValuesSceneGameTemp, because the component comes with the loaded scene.
 * Payments go through UpdateCoinsCount, whose second argument makes the current count start over.
 * Whether coins double is decided by the game last started, which outlives the trip home.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.Tests.Hub;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that coins won in a loaded scene reach the room at once, doubled only in the game of the day.</summary>
public class CoinHandBackTests
{
    /// <summary>
    /// Matches and mismatches are mixed: with Ball_Shooter as game of the day, 3 coins pay 3 × 2 =
    /// 6 when it is played and a plain 3 when Puzzle is.
    /// </summary>
    public static TheoryData<MiniGames, string, MiniGames, int> Payments() => new()
    {
        // game of the day, scene, game started for it, room balance rise for 3 coins
        { MiniGames.Ball_Shooter, GameSwitcher.GAME_BALL_SHOOTER, MiniGames.Ball_Shooter, 6 },
        { MiniGames.Ball_Shooter, GameSwitcher.GAME_PUZZLE, MiniGames.Puzzle, 3 },
        { MiniGames.Popup_Blocks, GameSwitcher.SCENE_LOADER_POPUP, MiniGames.Popup_Blocks, 6 },
        { MiniGames.Rocket_Move, GameSwitcher.GAME_BALL_SHOOTER, MiniGames.Ball_Shooter, 3 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void The_game_of_the_day_pays_double_in_its_own_scene_only(MiniGames ofTheDay, string scene, MiniGames played, int rise)
    {
        var room = new TestRoom(hub: true);
        room.SetGameOfTheDay(ofTheDay);
        room.Open(scene, played);
        int before = room.Values.Coins;
        room.InScene<ValuesSceneGameTemp>(scene).UpdateCoinsCount(3, false);
        Assert.Equal(before + rise, room.Values.Coins);
    }

    [Fact]
    public void The_bathroom_pays_double_after_the_game_of_the_day_until_another_game_starts()
    {
        var room = new TestRoom(hub: true);
        room.SetGameOfTheDay(MiniGames.Rocket_Move);
        room.Open(GameSwitcher.GAME_ROCKET_MOVE, MiniGames.Rocket_Move);
        room.GoHome(GameSwitcher.GAME_ROCKET_MOVE);

        // No game is passed here, so the bathroom goes by the last one started, Rocket_Move, which
        // is the game of the day.
        room.Open(GameSwitcher.SCENE_BATHROOM);
        var bath = room.InScene<ValuesSceneGameTemp>(GameSwitcher.SCENE_BATHROOM);
        Assert.True(bath.IsX2CoinsEnabled);
        Assert.True(room.Host.Find("X2_Coins")!.activeInHierarchy);
        room.GoHome(GameSwitcher.SCENE_BATHROOM);

        // Starting Puzzle replaces Rocket_Move as the last game played, which ends the double pay
        // for the next bath.
        room.Open(GameSwitcher.GAME_PUZZLE, MiniGames.Puzzle);
        room.GoHome(GameSwitcher.GAME_PUZZLE);
        room.Open(GameSwitcher.SCENE_BATHROOM);
        Assert.False(room.InScene<ValuesSceneGameTemp>(GameSwitcher.SCENE_BATHROOM).IsX2CoinsEnabled);
        Assert.False(room.Host.Find("X2_Coins") != null);
    }

    [Fact]
    public void A_reset_payment_with_double_pay_counts_ten_for_five()
    {
        var room = new TestRoom(hub: true);
        room.SetGameOfTheDay(MiniGames.Ball_Shooter);
        room.Open(GameSwitcher.GAME_BALL_SHOOTER, MiniGames.Ball_Shooter);
        var temp = room.InScene<ValuesSceneGameTemp>(GameSwitcher.GAME_BALL_SHOOTER);
        temp.UpdateCoinsCount(4, false);
        // Read after the first payment, so the rise checked below belongs to the second payment
        // alone.
        int before = room.Values.Coins;
        // The first payment left both counts at 4 × 2 = 8. This one restarts the game count at 5 ×
        // 2 = 10, while the session count goes on to 8 + 10 = 18.
        temp.UpdateCoinsCount(5, true);
        Assert.Equal(10, temp.CoinsCount);
        Assert.Equal(18, temp.CoinsSessionCount);
        Assert.Equal(before + 10, room.Values.Coins);
    }

    [Fact]
    public void The_counts_show_in_the_texts_that_the_scene_has()
    {
        var room = new TestRoom(hub: true);
        room.SetGameOfTheDay(MiniGames.Rocket_Move);
        room.Open(GameSwitcher.GAME_PUZZLE, MiniGames.Puzzle);
        var temp = room.InScene<ValuesSceneGameTemp>(GameSwitcher.GAME_PUZZLE);
        var game = new GameObject("Game_Text", temp.transform).AddComponent<Engine.UI.Text>();
        var session = new GameObject("Session_Text", temp.transform).AddComponent<Engine.UI.Text>();
        temp.textCoinsCount = game;
        temp.textCoinsCountMainGUI = session;
        temp.UpdateCoinsCount(7, false);
        // Clears the game count but not the session count: 7, then 0, then 2 for the game, against
        // 7 + 2 = 9 for the session. Puzzle is not the game of the day, so nothing doubles.
        temp.ResetCoinsCount();
        temp.UpdateCoinsCount(2, false);
        Assert.Equal("2", game.text);
        Assert.Equal("9", session.text);
    }
}
