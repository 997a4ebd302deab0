/*
 * Runs the shooter the way a player reaches it, loaded on top of the room, and checks what passes
 * between the two. Open builds a TestRoom, goes through the games form and returns only when the
 * shooter's loading screen is gone. The tests then break blocks, press buttons or play videos and
 * compare the shooter's services with the room's coins, video rewards and saved preferences. The
 * shooter's services exist only while its scene is loaded, so a test that leaves must take its
 * references first.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;
using Cradlewood.Game.MiniGames.BallShooter;
using Cradlewood.Game.Services;
using Cradlewood.Game.Tests.Core;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests the ball shooter loaded over the real room from its games form: coins, videos, the way home, the back key and saving.</summary>
public class ShooterOverRoomTests
{
    /// <summary>
    /// Seconds to let a rewarded video run; after this time the tests expect its reward to have
    /// been paid.
    /// </summary>
    private const float VIDEO = 5.2f;

    /// <summary>
    /// Opens the room, enters the shooter and waits through both loading screens. The game of the
    /// day is Puzzle by default, so a test gets the doubled coins only by asking for them.
    /// </summary>
    private static TestRoom Open(Action<PreferenceStore>? prefs = null, MiniGames gameOfTheDay = MiniGames.Puzzle)
    {
        var room = new TestRoom(p =>
        {
            // Marks the first launch as past before the caller's own values are applied, so a test
            // can still override it.
            p.SetInt(GameManagerBS.FIRST_LAUNCH, 1);
            prefs?.Invoke(p);
        });
        HubScenes.Register(room.Host);
        // Has to be set before the shooter is entered, so that the choice is in place for the
        // whole visit.
        room.Main.m_DailyReward!.LastDailyX2GameRewad = gameOfTheDay;
        room.Press("Button_Fun");
        room.Press(MainPrefs.BUTTON_GAME_BALL_SHOOTER);
        room.Run(0.8f);
        Assert.True(room.Host.Scenes.IsLoaded(BallShooterScene.SCENE_NAME));
        Assert.False(room.Main.m_GameSwitcher!.IsLoadingShown);
        // The shooter's own loading screen comes after the room's, so its start and hide times are
        // waited out as well.
        room.Run(LoadingScreenBS.START_SECONDS + LoadingScreenBS.HIDE_SECONDS);
        Assert.NotNull(room.Host.Find(BallShooterScene.GAME_ROOT));
        Assert.Null(room.Host.Find("Loading_BS"));
        Assert.DoesNotContain(GameSwitcherOperations.TEXT_NOT_MAIN_SCENE, room.Host.Log.Lines);
        return room;
    }

    private static GameManagerBS Manager(TestRoom room) => room.Host.Services.Get<GameManagerBS>()!;

    private static StatisticsBS Stats(TestRoom room) => room.Host.Services.Get<StatisticsBS>()!;

    private static LevelBarBS Bar(TestRoom room) => room.Host.Services.Get<LevelBarBS>()!;

    /// <summary>
    /// Breaks blocks without shooting: each one is hit for exactly the hit points it has left. The
    /// manager's first block is taken anew on each pass, so this relies on a broken block having
    /// left the list. When the list is empty, two frames give the next wave time to appear.
    /// </summary>
    private static void Break(TestRoom room, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var manager = Manager(room);
            if (manager.blocks.Count == 0)
            {
                room.Frames(2);
            }
            var block = manager.blocks[0].GetComponent<BlockBS>()!;
            block.HitBy(block.hp);
        }
    }

    /// <summary>
    /// Twelve blocks give nothing and the thirteenth gives the coin. Thirteen more give the second,
    /// so the count goes on across payments: one coin each time on an ordinary day, two on the
    /// shooter's day.
    /// </summary>
    [Theory]
    [InlineData(MiniGames.Puzzle, 1)]
    [InlineData(MiniGames.Ball_Shooter, 2)]
    public void Every_13th_block_broken_hands_one_coin_to_the_room_doubled_on_the_game_of_the_day(MiniGames gameOfTheDay, int coin)
    {
        var room = Open(gameOfTheDay: gameOfTheDay);
        int before = room.Values.Coins;
        Break(room, 12);
        Assert.Equal(before, room.Values.Coins);
        Break(room, 1);
        Assert.Equal(before + coin, room.Values.Coins);
        Break(room, 13);
        Assert.Equal(before + 2 * coin, room.Values.Coins);
    }

    [Fact]
    public void The_home_button_and_its_form_lead_home_saving_the_money_and_leaving_time_running()
    {
        var room = Open();
        Break(room, 3);
        // Both references are taken now because the services are gone once the scene is unloaded,
        // while the objects can still be read for the comparison with the saved values.
        var stats = Stats(room);
        var bar = Bar(room);
        Assert.True(stats.money > 0m);
        room.Press(BallShooterScene.BUTTON_HOME);
        room.Frames(1);
        room.Press("Button_Go_Home_Yes");
        room.Run(1.5f);
        Assert.Single(room.Host.Scenes.LoadedScenes);
        Assert.True(room.Main.m_GameSwitcher!.mainGameObj!.activeInHierarchy);
        // The balls went on earning until the very end.
        Assert.Equal(ShooterMoneyBS.ToSaved(stats.money), room.Host.Prefs.GetString(StatisticsBS.MONEY));
        Assert.Equal(bar.destroyedBlocks, room.Host.Prefs.GetInt(LevelBarBS.DESTROYEDBLOCKS));
        // Only a lower bound, since balls in flight may have broken more than the three blocks hit
        // here.
        Assert.True(bar.destroyedBlocks >= 3);
        Assert.True(room.Host.Prefs.HasKey(StatisticsBS.OLD_LOGIN_TIME));
        Assert.Null(room.Host.Services.Get<StatisticsBS>());
        // The room shares the time scale, so it must be running at 1 again after the shooter has
        // closed.
        Assert.Equal(1f, room.Host.Time.timeScale);
    }

    [Fact]
    public void Leaving_from_the_level_up_screen_does_not_leave_the_room_frozen()
    {
        // With 99 blocks saved, breaking one more fills the bar to 100 and brings up the level-up
        // screen, which stops time.
        var room = Open(p => p.SetInt(LevelBarBS.DESTROYEDBLOCKS, 99));
        Break(room, 1);
        room.Frames(1);
        Assert.Equal(0f, room.Host.Time.timeScale);
        // Goes home directly, past the level-up screen that is still open. A time scale left at 0
        // would stop the room as well.
        room.Host.FindObjectOfType<GameSwitcherOperations>()!.GoHome();
        room.Run(0.5f);
        Assert.Equal(1f, room.Host.Time.timeScale);
    }

    /// <summary>
    /// Pairs each boost button with the reward number that its video has to ask for.
    /// </summary>
    public static TheoryData<string, int> Videos => new()
    {
        { "Button_Boost_Penta_Earnings", RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_PENTA_EARNING },
        { "Button_Boost_Collect_Money", RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_COLLECT_MONEY },
        { "Button_Boost_Tap_Booster", RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_TAP_BOOSTER },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void A_boost_button_plays_a_video_through_the_room_and_its_reward_reaches_the_shooter(string button, int type)
    {
        var room = Open();
        var quest = Stats(room).levels.First(q => q.type == LevelBS.Type.useBoosters);
        // A locked quest counts nothing, so the level is raised to the one it needs and the quest
        // is set up again. Only then can the single step at the end of the test be seen.
        Bar(room).level = quest.levelToUnlock;
        quest.SetUp();
        room.Press(BallShooterScene.BUTTON_TAB_BOOSTS);
        room.Frames(1);
        room.Press(button);
        Assert.Equal(type, room.Main.videoAd!.RewardType);
        decimal money = Stats(room).money;
        room.Run(VIDEO);
        // Exactly one reward, of the requested type, must have been given by the time the video is
        // over.
        Assert.Equal([type], room.Main.videoAd.GivenRewards);
        var manager = Manager(room);
        var toast = room.Host.Services.Get<ToastBS>()!;
        switch (type)
        {
            case RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_PENTA_EARNING:
                // A range and not an exact value, because the boost has been running down since
                // the reward came.
                Assert.InRange(manager.boostTime, 110f, 120f);
                Assert.Equal(StatisticsBS.TEXT_BOOST, toast.Shown.Single());
                break;
            case RewardedVideoAd.REWARD_BALL_SHOOTER_BOOST_COLLECT_MONEY:
                // The balls go on earning during the video, so the money may have grown by more
                // than the 3500 of the reward.
                Assert.True(Stats(room).money >= money + 3500m);
                Assert.Equal("3.50K collected", toast.Shown.Single());
                break;
            default:
                Assert.InRange(manager.tapBoostTime, 50f, 60f);
                Assert.Equal(StatisticsBS.TEXT_TAP_BOOST, toast.Shown.Single());
                break;
        }
        Assert.Equal(1, quest.progression);
    }

    /// <summary>
    /// The saved 99 blocks and one more open the level-up screen. Its button pays 1700, twice a
    /// bonus of 850, then closes the screen and lets time run again.
    /// </summary>
    [Fact]
    public void The_level_up_video_pays_twice_the_bonus_once()
    {
        var room = Open(p => p.SetInt(LevelBarBS.DESTROYEDBLOCKS, 99));
        Break(room, 1);
        room.Frames(1);
        Assert.True(Bar(room).upgradePanel!.activeSelf);
        decimal money = Stats(room).money;
        room.Press("Button_Level_Double");
        Assert.Equal(RewardedVideoAd.REWARD_BALL_SHOOTER_DOUBLE_MONEY_LEVEL, room.Main.videoAd!.RewardType);
        // Time stands still on the level-up screen; the video counts real time.
        room.Frames((int)(VIDEO * 60f));
        // An exact sum is possible here because time stands still, so no ball earns anything while
        // the video plays.
        Assert.Equal(money + 1700m, Stats(room).money);
        Assert.Equal(1f, room.Host.Time.timeScale);
        Assert.False(Bar(room).upgradePanel!.activeSelf);
        // The payment must be in the preferences already, without leaving the shooter or losing
        // focus.
        Assert.Equal(ShooterMoneyBS.ToSaved(money + 1700m), room.Host.Prefs.GetString(StatisticsBS.MONEY));
    }

    /// <summary>
    /// 100 minutes at level 1 are worth 25, so the video pays 50. The income must then be back at
    /// 0, so that it cannot be collected again.
    /// </summary>
    [Fact]
    public void The_offline_video_pays_twice_the_income_for_the_time_away()
    {
        var room = Open(p =>
        {
            p.SetInt(StatisticsBS.OFFLINE, 1);
            p.SetInt(LevelBarBS.CURRENT_LEVEL, 1);
            p.SetString(StatisticsBS.OLD_LOGIN_TIME, StatisticsBS.LoginTimeText(TestRoom.Start.AddMinutes(-100)));
        });
        Assert.True(Stats(room).OfflinePanel!.activeSelf);
        Assert.Equal(25m, Stats(room).offlineIncome);
        room.Press("Button_Offline_Double");
        Assert.Equal(RewardedVideoAd.REWARD_BALL_SHOOTER_OFFLINE_MONEY, room.Main.videoAd!.RewardType);
        decimal before = Stats(room).money;
        room.Run(VIDEO);
        // At least 50, since the balls may earn more while the video runs.
        Assert.True(Stats(room).money >= before + 50m);
        Assert.False(Stats(room).OfflinePanel!.activeSelf);
        Assert.Equal(0m, Stats(room).offlineIncome);
    }

    /// <summary>
    /// These rewards belong to objects of other mini games, which are not loaded here. The video
    /// still plays to its end, but the handler is looked up by object name, not found, and only a
    /// log line follows.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoAd.REWARD_STARS_ROCKED_MOVE)]
    [InlineData(RewardedVideoAd.REWARD_FREE_GIFT_X2)]
    [InlineData(RewardedVideoAd.REWARD_WHEEL_DOUBLE)]
    [InlineData(RewardedVideoAd.REWARD_PUZZLE_FREE_GEMS)]
    public void Another_mini_games_reward_finds_no_handler_in_the_shooter_and_pays_nothing(int type)
    {
        var room = Open();
        decimal money = Stats(room).money;
        room.Host.FindObjectOfType<GameSwitcherOperations>()!.PlayVideoAd(type);
        room.Run(VIDEO);
        var (objectName, _) = RewardedVideoAd.MiniGameHandlers[type];
        Assert.Contains($"Reward handler \"{objectName}\" not found: nothing is paid.", room.Host.Log.Lines);
        // Turns the condition into 0 or 1: it passes only while no earnings boost is running.
        Assert.Equal(0f, Manager(room).boostTime > 0f ? 1f : 0f);
        Assert.True(Stats(room).money >= money);
    }

    /// <summary>
    /// Each back key does one step: the first closes the upgrades without asking anything, the
    /// second opens the question about going home, and the third closes that question. The room
    /// lies underneath the whole time and must not react with a form of its own, and the shooter
    /// stays loaded.
    /// </summary>
    [Fact]
    public void Escape_closes_the_open_screen_then_asks_to_go_home_and_never_opens_the_rooms_exit_form()
    {
        var room = Open();
        room.Press(BallShooterScene.BUTTON_TAB_UPGRADES);
        room.Frames(1);
        var holder = Stats(room).upgradeHolder!;
        Assert.True(holder.activeSelf);
        room.Host.Input.QueueBackKey();
        room.Frames(2);
        Assert.False(holder.activeSelf);
        var ops = room.Host.FindObjectOfType<GameSwitcherOperations>()!;
        Assert.False(ops.formGoHome!.activeSelf);
        room.Host.Input.QueueBackKey();
        room.Frames(2);
        Assert.True(ops.formGoHome.activeSelf);
        room.Host.Input.QueueBackKey();
        room.Frames(2);
        Assert.False(ops.backgroundGoHome!.activeSelf);
        Assert.False(room.Forms.IsFormShowed);
        Assert.True(room.Host.Scenes.IsLoaded(BallShooterScene.SCENE_NAME));
    }

    /// <summary>
    /// Three ways of losing the player must all save the same things.
    /// </summary>
    [Theory]
    [InlineData("background")]
    [InlineData("window switch")]
    [InlineData("quit")]
    public void Losing_focus_or_closing_the_window_in_the_shooter_saves_money_progress_and_the_moment(string how)
    {
        var room = Open();
        Break(room, 4);
        // Read after the last frame of play; no frame runs between here and the save, so the saved
        // text must match exactly.
        decimal money = Stats(room).money;
        // Half an hour later than the start, so a moment saved when the shooter was loaded would
        // not pass for the present one.
        room.Clock.Set(TestRoom.Start.AddMinutes(30));
        if (how == "quit")
        {
            room.Host.Quit();
        }
        else if (how == "background")
        {
            room.Host.SetFocus(false);
        }
        else
        {
            room.Host.SetWindowFocus(false);
        }
        Assert.Equal(ShooterMoneyBS.ToSaved(money), room.Host.Prefs.GetString(StatisticsBS.MONEY));
        Assert.Equal(4, room.Host.Prefs.GetInt(LevelBarBS.DESTROYEDBLOCKS));
        Assert.Equal(StatisticsBS.LoginTimeText(TestRoom.Start.AddMinutes(30)), room.Host.Prefs.GetString(StatisticsBS.OLD_LOGIN_TIME));
    }

    [Fact]
    public void The_shooters_buttons_click_until_its_sound_switch_is_turned_off()
    {
        var room = Open();
        var heard = new List<Cradlewood.Engine.Audio.SoundEvent>();
        // Takes and drops the sounds started while the shooter was opening, so that the click
        // found next belongs to the settings button.
        room.Host.Audio.TakeStarted(heard);
        heard.Clear();
        room.PressAndStep(BallShooterScene.BUTTON_SETTINGS);
        room.Host.Audio.TakeStarted(heard);
        Assert.Contains(heard, e => e.clip.name == "Click");
        // The switch's own press still clicks; after it the shooter is silent.
        room.PressAndStep("Button_Sound_BS");
        heard.Clear();
        room.PressAndStep("Button_Close_Settings");
        room.Host.Audio.TakeStarted(heard);
        Assert.DoesNotContain(heard, e => e.clip.name == "Click");
    }
}
