using Cradlewood.Engine.Core;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that the glue pays coins, counts the visit, cleans up on the way home and routes the video rewards.</summary>
public class PopGlueTests
{
    private static GameHost SceneWith(Action<Scene> build, bool room = true, int seed = 1)
    {
        var host = PopTestHostPU.Create(out _, seed);
        if (room)
        {
            PopTestHostPU.LoadRoom(host);
        }
        host.Scenes.Register(PopNamesPU.SCENE_GAME_POPUP, build);
        host.Scenes.LoadScene(PopNamesPU.SCENE_GAME_POPUP, room ? LoadSceneMode.Additive : LoadSceneMode.Single);
        host.Step(PopTestHostPU.FRAME);
        return host;
    }

    /// <summary>Tests that a payment hands 6 to 9 coins undoubled to the hand-back and counts them on the visit's counter, doubled with double pay.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 5)]
    public void PaymentReachesHandBackAndCounter(bool x2, int factorSeed)
    {
        var host = SceneWith(s =>
        {
            PopTestHostPU.AddHub(s, x2);
            s.Create(PopNamesPU.COINS_CHARACTER_VALUE).AddComponent<CoinsCharacterPU>();
        }, seed: factorSeed);
        var counter = CoinsCharacterPU.Instance!;
        var handBack = host.FindObjectOfType<FakeCoinsHandBackPU>()!;

        var pay = host.Scenes.GetSceneByName(PopNamesPU.SCENE_GAME_POPUP)!.Create("Pay").AddComponent<FormulaCoinsValuePU>();
        host.Step(PopTestHostPU.FRAME);

        Assert.InRange(pay.Coins, 6, 9);
        Assert.Equal(new[] { (pay.Coins, false) }, handBack.Payments);
        Assert.Equal(x2 ? 2 * pay.Coins : pay.Coins, counter.CoinsCharacterSumValue);
    }

    /// <summary>Tests that without the room and its hand-back the coins are still counted in the module.</summary>
    [Fact]
    public void PaymentWithoutRoomIsCountedInTheModule()
    {
        var host = SceneWith(s => s.Create(PopNamesPU.COINS_CHARACTER_VALUE).AddComponent<CoinsCharacterPU>(), room: false);

        var pay = host.Scenes.GetSceneByName(PopNamesPU.SCENE_GAME_POPUP)!.Create("Pay").AddComponent<FormulaCoinsValuePU>();

        Assert.Equal(pay.Coins, CoinsCharacterPU.Instance!.CoinsCharacterSumValue);
    }

    /// <summary>Tests that a second counter destroys its own object and the visit keeps the first with its coins.</summary>
    [Fact]
    public void SecondCounterDestroysItself()
    {
        var host = SceneWith(s => s.Create(PopNamesPU.COINS_CHARACTER_VALUE).AddComponent<CoinsCharacterPU>());
        var first = CoinsCharacterPU.Instance!;
        first.CoinsCharacterSumValue = 14;

        var second = host.Scenes.GetSceneByName(PopNamesPU.SCENE_GAME_POPUP)!.Create(PopNamesPU.COINS_CHARACTER_VALUE);
        second.AddComponent<CoinsCharacterPU>();
        host.Step(PopTestHostPU.FRAME);

        Assert.True(second == null);
        Assert.Same(first, CoinsCharacterPU.Instance);
        Assert.Equal(14, CoinsCharacterPU.Instance!.CoinsCharacterSumValue);
    }

    /// <summary>Tests that going home saves the lives and the exit time, then destroys every long-lived object of the module and none of the room.</summary>
    [Fact]
    public void GoingHomeSavesLivesThenDestroysLongLivedObjects()
    {
        MyLifeTimerPU? timer = null;
        var host = SceneWith(s =>
        {
            PopTestHostPU.AddHub(s);
            foreach (var name in DestroySceneObjPU.LongLivedObjects)
            {
                s.Create(name);
            }
            timer = s.Host.FindIncludingInactive(PopRewardsPU.MY_LIFE_TIMER_REWARD)!.AddComponent<MyLifeTimerPU>();
            s.Create("Home").AddComponent<PopGoHomePU>().gameObject.AddComponent<DestroySceneObjPU>();
        });
        var roomsOwn = host.Scenes.GetSceneByName("Main")!.Create(PopNamesPU.GAME_MANAGER);
        timer!.LoseLife();
        host.Prefs.DeleteKey(PopPrefsPU.EXIT_TIME);
        host.Run(30f);

        host.Find("Home")!.GetComponent<PopGoHomePU>()!.GoHome();
        host.Step(PopTestHostPU.FRAME);

        Assert.Equal(4, host.Prefs.GetInt(PopPrefsPU.LIVES));
        var exit = DateTime.Parse(host.Prefs.GetString(PopPrefsPU.EXIT_TIME), null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.InRange((host.Clock.Now - exit).TotalSeconds, 0, 0.1);
        Assert.InRange(host.Prefs.GetFloat(PopPrefsPU.LIFE_TIMER), PopLivesPU.LIFE_REFILL_SECONDS - 31, PopLivesPU.LIFE_REFILL_SECONDS - 29);
        Assert.All(DestroySceneObjPU.LongLivedObjects, name =>
            Assert.DoesNotContain(host.Scenes.GetSceneByName(PopNamesPU.SCENE_GAME_POPUP)!.AllObjects(), go => go.name == name));
        Assert.True(roomsOwn != null);
        Assert.Equal(1, host.FindObjectOfType<FakeSceneOperationsPU>()!.GoHomeCalls);
    }

    /// <summary>Tests that the home button without the room logs the line and leaves the module running.</summary>
    [Fact]
    public void HomeWithoutRoomLogsAndKeepsTheModule()
    {
        var host = SceneWith(s =>
        {
            s.Create(PopNamesPU.GAME_MANAGER).AddComponent<PopGameManagerPU>();
            s.Create("Home").AddComponent<PopGoHomePU>().gameObject.AddComponent<DestroySceneObjPU>();
        }, room: false);

        host.Find("Home")!.GetComponent<PopGoHomePU>()!.GoHome();
        host.Step(PopTestHostPU.FRAME);

        Assert.Contains(PopHubPU.TEXT_NOT_MAIN_SCENE, host.Log.Lines);
        Assert.NotNull(host.Find(PopNamesPU.GAME_MANAGER));
    }

    /// <summary>Tests that the new-lives reward reaches "MyLifeTimerReward" and refills all lives, and that a gone handler pays nothing.</summary>
    [Fact]
    public void NewLivesRewardRefillsThroughItsObject()
    {
        var host = SceneWith(s => s.Create(PopRewardsPU.MY_LIFE_TIMER_REWARD).AddComponent<MyLifeTimerPU>());
        var timer = host.FindObjectOfType<MyLifeTimerPU>()!;
        timer.LoseLife();
        timer.LoseLife();

        Assert.True(PopRewardsPU.Give(host, PopRewardsPU.REWARD_POP_UP_NEW_LIFES));
        Assert.Equal(5, timer.Lives);
        Assert.Equal(5, host.Prefs.GetInt(PopPrefsPU.LIVES));

        Assert.False(PopRewardsPU.Give(host, PopRewardsPU.REWARD_POP_UP_FREE_MOVES));
        Assert.False(PopRewardsPU.Give(host, 0));
    }

    /// <summary>Tests that video requests go to the hub, and without it are dropped with the not-from-the-room line.</summary>
    [Fact]
    public void VideoRequestGoesThroughTheHub()
    {
        var withHub = SceneWith(s => PopTestHostPU.AddHub(s));
        PopHubPU.PlayVideoAd(withHub, PopRewardsPU.REWARD_POP_UP_FREE_COINS);
        Assert.Equal(new[] { 11 }, withHub.FindObjectOfType<FakeSceneOperationsPU>()!.Videos);

        var alone = SceneWith(_ => { }, room: false);
        PopHubPU.PlayVideoAd(alone, PopRewardsPU.REWARD_POP_UP_FREE_COINS);
        PopHubPU.PlayVideoAd(alone, PopRewardsPU.REWARD_POP_UP_FREE_COINS);
        Assert.Single(alone.Log.Lines, PopHubPU.TEXT_NOT_MAIN_SCENE);
    }
}
