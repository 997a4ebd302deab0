using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that the module's scenes play a visit: the map, a level won and a level lost, lives kept across visits.</summary>
public class PopScenesTests
{
    // The last level asks for a score that a player popping the smallest groups never reaches: the losing tests
    // open the whole map and play it.
    private static readonly int LOSE_LEVEL = PopLevelsPU.Count;

    private static GameHost StartFromRoom(out ManualClock clock, bool x2 = false, bool wholeMap = false)
    {
        var host = PopTestHostPU.Create(out clock);
        if (wholeMap)
        {
            host.Prefs.SetInt(PopPrefsPU.LEVEL_UNLOCKED, LOSE_LEVEL);
        }
        PopTestHostPU.LoadRoom(host);
        PopBlocksScenes.Register(host, s => PopTestHostPU.AddHub(s, x2));
        host.Scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP, LoadSceneMode.Additive);
        host.RunFrames(3);
        return host;
    }

    private static string[] Loaded(GameHost host) => host.Scenes.LoadedScenes.Select(s => s.name).ToArray();

    private static PopBoardPlayPU OpenLevel(GameHost host, int level)
    {
        host.FindObjectOfType<PopLevelMapPU>()!.ChooseLevel(level);
        host.RunFrames(2);
        return host.FindObjectOfType<PopBoardPlayPU>()!;
    }

    private static void BackToMap(GameHost host, PopBoardPlayPU play)
    {
        play.BackToMap();
        host.RunFrames(2);
    }

    /// <summary>Tests that the loader brings up the map over itself and that a level opens the board in place of the map.</summary>
    [Fact]
    public void LoaderOpensMapAndMapOpensBoard()
    {
        var host = StartFromRoom(out _);
        Assert.Equal(new[] { "Main", PopNamesPU.SCENE_LOADER_POPUP, PopNamesPU.SCENE_LEVELS_POPUP }, Loaded(host));

        host.FindObjectOfType<PopLevelMapPU>()!.ChooseLevel(2);
        host.RunFrames(2);
        Assert.Null(host.FindObjectOfType<PopBoardPlayPU>());

        var play = OpenLevel(host, 1);
        Assert.Equal(new[] { "Main", PopNamesPU.SCENE_LOADER_POPUP, PopNamesPU.SCENE_GAME_POPUP }, Loaded(host));
        Assert.Equal(1, play.Game.Level.number);
        Assert.DoesNotContain(PopHubPU.TEXT_NOT_MAIN_SCENE, host.Log.Lines);
    }

    /// <summary>Tests that a won level pays 6 to 9 coins to the room once, counts them for the visit and opens the next level.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WonLevelPaysCoinsAndOpensTheNext(bool x2)
    {
        var host = StartFromRoom(out _, x2);
        var play = OpenLevel(host, 1);

        PopPlayerPU.PlayOut(host, play, toWin: true);

        Assert.Equal(PopGameStatePU.Won, play.Game.State);
        Assert.True(play.winPanel!.activeSelf);
        var coins = play.Payment!.Coins;
        Assert.InRange(coins, 6, 9);
        Assert.Equal(new[] { x2 ? 2 * coins : coins }, PopTestHostPU.RoomPayments(host));
        Assert.Equal(x2 ? 2 * coins : coins, CoinsCharacterPU.Instance!.CoinsCharacterSumValue);
        Assert.Equal(2, host.Prefs.GetInt(PopPrefsPU.LEVEL_UNLOCKED));
        Assert.Equal(PopLivesPU.MAX_LIVES, host.FindObjectOfType<MyLifeTimerPU>()!.Lives);

        play.PlayNext();
        host.RunFrames(2);
        Assert.Equal(2, host.FindObjectOfType<PopBoardPlayPU>()!.Game.Level.number);
    }

    /// <summary>Tests that running out of moves offers free moves, that the video's moves go on, and that giving up costs a saved life.</summary>
    [Fact]
    public void LostLevelCostsALifeAfterFreeMoves()
    {
        var host = StartFromRoom(out _, wholeMap: true);
        var play = OpenLevel(host, LOSE_LEVEL);

        PopPlayerPU.PlayOut(host, play, toWin: false);
        Assert.Equal(PopGameStatePU.OutOfMoves, play.Game.State);
        Assert.True(host.Find(PopRewardsPU.OUT_OF_MOVES) != null);

        Assert.True(PopRewardsPU.Give(host, PopRewardsPU.REWARD_POP_UP_FREE_MOVES));
        Assert.Equal(PopBoardPlayPU.FREE_MOVES, play.Game.MovesLeft);
        Assert.Null(host.Find(PopRewardsPU.OUT_OF_MOVES));

        PopPlayerPU.PlayOut(host, play, toWin: false);
        host.Find(PopRewardsPU.OUT_OF_MOVES)!.GetComponent<OutOfMovesPU>()!.GiveUp();

        Assert.Equal(PopGameStatePU.Lost, play.Game.State);
        Assert.True(play.losePanel!.activeSelf);
        Assert.Equal(4, host.FindObjectOfType<MyLifeTimerPU>()!.Lives);
        Assert.Equal(4, host.Prefs.GetInt(PopPrefsPU.LIVES));
        Assert.Empty(PopTestHostPU.RoomPayments(host));
    }

    /// <summary>Tests that leaving an out-of-moves board by the map costs the life too.</summary>
    [Fact]
    public void LeavingAnOutOfMovesLevelCostsALife()
    {
        var host = StartFromRoom(out _, wholeMap: true);
        var play = OpenLevel(host, LOSE_LEVEL);
        PopPlayerPU.PlayOut(host, play, toWin: false);

        BackToMap(host, play);

        Assert.Equal(4, host.FindObjectOfType<MyLifeTimerPU>()!.Lives);
        Assert.NotNull(host.FindObjectOfType<PopLevelMapPU>());
    }

    /// <summary>Tests that with no lives the map shows the lives panel instead of a board, and the new-lives video opens play again.</summary>
    [Fact]
    public void NoLivesBlocksPlayUntilTheVideo()
    {
        var host = StartFromRoom(out _);
        var lives = host.FindObjectOfType<MyLifeTimerPU>()!;
        for (int i = 0; i < PopLivesPU.MAX_LIVES; i++)
        {
            lives.LoseLife();
        }
        var map = host.FindObjectOfType<PopLevelMapPU>()!;

        map.ChooseLevel(1);
        host.RunFrames(2);
        Assert.Null(host.FindObjectOfType<PopBoardPlayPU>());
        Assert.True(map.noLivesPanel!.activeSelf);

        map.PlayNewLivesVideo();
        Assert.Equal(new[] { PopRewardsPU.REWARD_POP_UP_NEW_LIFES },
            host.FindObjectsOfType<FakeSceneOperationsPU>().SelectMany(o => o.Videos));
        PopRewardsPU.Give(host, PopRewardsPU.REWARD_POP_UP_NEW_LIFES);
        Assert.NotNull(OpenLevel(host, 1));
    }

    /// <summary>Tests that lives lost in one visit are saved on the way home and come back with the time away on the next visit.</summary>
    [Fact]
    public void LivesAreSavedHomeAndRefilledNextVisit()
    {
        var host = StartFromRoom(out var clock, wholeMap: true);
        var play = OpenLevel(host, LOSE_LEVEL);
        PopPlayerPU.PlayOut(host, play, toWin: false);
        play.GiveUp();
        play.Retry();
        host.RunFrames(2);
        play = host.FindObjectOfType<PopBoardPlayPU>()!;
        PopPlayerPU.PlayOut(host, play, toWin: false);
        play.GiveUp();
        Assert.Equal(3, host.FindObjectOfType<MyLifeTimerPU>()!.Lives);

        host.FindObjectOfType<PopGoHomePU>()!.GoHome();
        host.Step(PopTestHostPU.FRAME);
        Assert.Equal(1, host.FindObjectsOfType<FakeSceneOperationsPU>().Sum(o => o.GoHomeCalls));
        Assert.All(DestroySceneObjPU.LongLivedObjects, n => Assert.Null(host.FindIncludingInactive(n)));
        Assert.Equal(3, host.Prefs.GetInt(PopPrefsPU.LIVES));
        // The hub unloads the module's scenes.
        foreach (var name in Loaded(host).Where(n => n != "Main"))
        {
            host.Scenes.UnloadSceneAsync(name);
        }
        host.Step(PopTestHostPU.FRAME);

        clock.Set(clock.Now.AddSeconds(PopLivesPU.LIFE_REFILL_SECONDS + 10));
        host.Scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP, LoadSceneMode.Additive);
        host.RunFrames(3);

        var lives = host.FindObjectOfType<MyLifeTimerPU>()!;
        Assert.Equal(4, lives.Lives);
        Assert.Equal(0, CoinsCharacterPU.Instance!.CoinsCharacterSumValue);
        clock.Set(clock.Now.AddSeconds(PopLivesPU.LIFE_REFILL_SECONDS));
        host.Step(PopTestHostPU.FRAME);
        Assert.Equal(5, lives.Lives);
    }

    /// <summary>Tests that the module started without the room says so once, still plays, and counts its coins itself.</summary>
    [Fact]
    public void WithoutTheRoomTheModuleLogsOnceAndPlays()
    {
        var host = PopTestHostPU.Create(out _);
        PopBlocksScenes.Register(host);
        host.Scenes.LoadScene(PopNamesPU.SCENE_LOADER_POPUP);
        host.RunFrames(3);
        var play = OpenLevel(host, 1);

        PopPlayerPU.PlayOut(host, play, toWin: true);

        Assert.Single(host.Log.Lines, PopHubPU.TEXT_NOT_MAIN_SCENE);
        Assert.Equal(PopGameStatePU.Won, play.Game.State);
        Assert.Equal(play.Payment!.Coins, CoinsCharacterPU.Instance!.CoinsCharacterSumValue);
    }

    /// <summary>Tests that the board scene started on its own makes the objects it needs and plays level 1.</summary>
    [Fact]
    public void BoardSceneStartedAloneRuns()
    {
        var host = PopTestHostPU.Create(out _);
        PopBlocksScenes.Register(host);
        host.Scenes.LoadScene(PopNamesPU.SCENE_GAME_POPUP);
        host.RunFrames(2);

        var play = host.FindObjectOfType<PopBoardPlayPU>()!;
        PopPlayerPU.PlayOut(host, play, toWin: true);

        Assert.Equal(PopGameStatePU.Won, play.Game.State);
        Assert.Single(host.Log.Lines, PopHubPU.TEXT_NOT_MAIN_SCENE);
    }

    /// <summary>Tests that the map started on its own brings up the loader under it once, and that the level chosen there is the one played.</summary>
    [Fact]
    public void MapStartedAloneBringsUpTheLoaderAndKeepsTheChosenLevel()
    {
        var host = PopTestHostPU.Create(out _);
        host.Prefs.SetInt(PopPrefsPU.LEVEL_UNLOCKED, 3);
        PopBlocksScenes.Register(host);
        host.Scenes.LoadScene(PopNamesPU.SCENE_LEVELS_POPUP);
        host.RunFrames(3);
        Assert.Equal(new[] { PopNamesPU.SCENE_LEVELS_POPUP, PopNamesPU.SCENE_LOADER_POPUP }, Loaded(host));

        var play = OpenLevel(host, 3);

        Assert.Equal(new[] { PopNamesPU.SCENE_LOADER_POPUP, PopNamesPU.SCENE_GAME_POPUP }, Loaded(host));
        Assert.Equal(3, play.Game.Level.number);
        Assert.Single(host.FindObjectsOfType<MyLifeTimerPU>());
    }

    /// <summary>Tests that leaving by the map while the winning pop still falls keeps the win and its coins.</summary>
    [Fact]
    public void LeavingDuringTheWinningPopKeepsTheWin()
    {
        var host = StartFromRoom(out _);
        var play = OpenLevel(host, 1);
        while (play.Game.State == PopGameStatePU.Playing)
        {
            var cell = PopPlayerPU.Pick(play.Game, toWin: true)!.Value;
            play.TapCell(cell.x, cell.y);
            if (play.Game.State == PopGameStatePU.Playing)
            {
                host.Run(2f);
            }
        }
        Assert.True(play.IsBusy);

        BackToMap(host, play);

        Assert.Equal(2, host.Prefs.GetInt(PopPrefsPU.LEVEL_UNLOCKED));
        Assert.Single(PopTestHostPU.RoomPayments(host));
        Assert.NotNull(host.FindObjectOfType<PopLevelMapPU>());
    }
}
