/*
 * Plays quests and messages in the hosted scene, moving time on by frames and reading the state of
 * the panel objects. Quests are fetched by id and advanced either directly or by type through
 * QuestsBS; their buttons follow on the next frame, which is why a frame is run between a change
 * and its check. The message test relies on exact waiting times, so the order and length of its
 * runs matter.
 */
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests the quests (locked, counting, full, done, saved) through their panel's buttons, and the message queue.</summary>
public class QuestAndToastTests
{
    /// <summary>
    /// Single makes the test fail at once if an id is missing or used twice.
    /// </summary>
    private static LevelBS Quest(ShooterHostBS s, int id) => s.Stats.levels.Single(q => q.id == id);

    [Fact]
    public void A_full_quest_shows_its_button_pays_once_and_stays_done_across_visits()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.Run(0.6f);
        var quest = Quest(s, 0);
        Assert.True(quest.isUnlocked);
        s.Press(BallShooterScene.BUTTON_TAB_QUESTS);
        // This quest is full at 100: after 99 its button is still hidden, and one more step shows
        // it.
        quest.Advance(99);
        s.Frames(1);
        Assert.False(quest.button!.activeSelf);
        Assert.Null(s.Host.Find("Button_Quest_0"));
        quest.Advance(1);
        s.Frames(1);
        Assert.True(quest.button.activeSelf);
        decimal money = s.Stats.money;
        s.Press("Button_Quest_0");
        Assert.Equal(money + 1000m, s.Stats.money);
        Assert.True(quest.rewardCollected);
        Assert.True(quest.completedIndicator!.activeSelf);
        Assert.False(quest.button.activeSelf);
        Assert.Equal(1, s.Host.Prefs.GetInt(LevelBS.QUEST_COLLECTED + 0));
        // Goes past the hidden button and asks for the reward directly; a quest already collected
        // must pay nothing more.
        quest.CollectMoney(1000);
        Assert.Equal(money + 1000m, s.Stats.money);
        s.Run(0.2f);
        Assert.Equal([LevelBS.TEXT_REWARD], s.Toast.Shown);

        // Starts a second visit from the first one's preferences. They are copied as integers,
        // which is enough for the collected mark checked below.
        var again = new ShooterHostBS(p =>
        {
            foreach (var key in s.Host.Prefs.Keys.ToList())
            {
                p.SetInt(key, s.Host.Prefs.GetInt(key));
            }
        });
        again.Run(0.6f);
        Assert.True(Quest(again, 0).rewardCollected);
        Assert.Equal(LevelBS.DONE_PROGRESSION, Quest(again, 0).progression);
    }

    [Fact]
    public void A_locked_quest_counts_nothing_until_the_shooter_reaches_its_level_and_progress_is_saved()
    {
        var s = new ShooterHostBS(p => p.SetInt(LevelBS.QUEST_PROGRESSION + 1, 20));
        s.NoWaves();
        s.Run(0.6f);
        var locked = Quest(s, 3);
        Assert.False(locked.isUnlocked);
        Assert.True(locked.locked!.activeSelf);
        // Advancing by type reaches a locked quest without effect. Once the level rises and a
        // frame has run, the same call counts.
        QuestsBS.Advance(LevelBS.Type.perfectWave, 2);
        Assert.Equal(0, locked.progression);
        Assert.Equal(20, Quest(s, 1).progression);

        s.Press(BallShooterScene.BUTTON_TAB_QUESTS);
        s.Bar.level = 1;
        s.Frames(1);
        Assert.True(locked.isUnlocked);
        Assert.False(locked.locked.activeSelf);
        QuestsBS.Advance(LevelBS.Type.perfectWave, 2);
        Assert.Equal(2, locked.progression);
        // No one leaves or loses focus here, so the 2 must have been saved while the game simply
        // ran on.
        s.Run(7.5f);
        Assert.Equal(2, s.Host.Prefs.GetInt(LevelBS.QUEST_PROGRESSION + 3));
    }

    [Fact]
    public void Upgrade_level_quests_follow_the_levels_and_a_boost_reward_starts_the_earnings_boost()
    {
        var s = new ShooterHostBS(p => p.SetInt(StatisticsBS.TAPDAMAGE, 10));
        s.NoWaves();
        s.Bar.level = 2;
        s.Run(0.6f);
        s.Press(BallShooterScene.BUTTON_TAB_QUESTS);
        var tapLevel = Quest(s, 7);
        // Nobody advanced this quest: its 10 comes from the saved tap damage level.
        Assert.Equal(10, tapLevel.progression);
        Assert.True(tapLevel.button!.activeSelf);

        var tapQuest = Quest(s, 1);
        tapQuest.Advance(150);
        s.Frames(1);
        s.Press("Button_Quest_1");
        // Compared in whole seconds, because the press runs a frame and the boost may already have
        // lost a fraction.
        Assert.Equal(StatisticsBS.PENTA_SECONDS, s.Manager.boostTime, 0);
    }

    [Fact]
    public void A_message_asked_for_while_another_shows_follows_it_and_one_that_waited_over_two_seconds_is_dropped()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        var toast = s.Toast;
        // The first message shows at once and the other two wait. By 1.2 seconds "one" is gone,
        // and by 1.4 "two" has taken its place.
        toast.ShowMessage("one", 1f);
        toast.ShowMessage("two", 1f);
        toast.ShowMessage2("three");
        Assert.True(toast.messageObject!.activeSelf);
        Assert.Equal("one", toast.messageText!.text);
        s.Run(1.2f);
        Assert.False(toast.messageObject.activeSelf);
        s.Run(0.2f);
        Assert.Equal("two", toast.messageText.text);
        Assert.True(toast.messageObject.activeSelf);
        // "three" waited 2.6 seconds by the time "two" is gone.
        s.Run(3f);
        Assert.Equal(["one", "two"], toast.Shown);
        Assert.False(toast.messageObject.activeSelf);
        // With the queue empty again, a new message shows at once, so the dropped one left nothing
        // blocked.
        toast.ShowMessage("four", 2f);
        Assert.Equal("four", toast.messageText.text);
    }
}
