/*
 * Sends a player away from the room, by lost focus or by a restart, and checks when the
 * welcome-back form opens, what it tells and how it closes. AwayAndBack plays both sides of the
 * absence and returns the room to look at; Shown, Welcome and TextOf then read the form, its
 * report and its texts. A report that cannot be shown yet waits in Pending, which the tests on
 * start dialogs, open forms and mini games rely on. Restarts work through a store file in a
 * temporary folder that is deleted after each test.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;
using Cradlewood.Game.Services;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the welcome-back form tells the time away after more than ten minutes, with the needs' real changes and the reminders that fired, and closes with one click.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cw-welcome-" + Guid.NewGuid().ToString("N"));

    public WelcomeBackTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string StoreFile => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// Four needs start full, so a fall shows in full and is not cut off at 0. Rest starts at 50,
    /// which leaves it room to fall when awake and to rise when asleep.
    /// </summary>
    private static void FullNeeds(Engine.Storage.PreferenceStore p, bool asleep = false)
    {
        p.SetInt("Pref_Eat_Percent", 100);
        p.SetInt("Pref_Diaper_Percent", 100);
        p.SetInt("Pref_Fun_Percent", 100);
        p.SetInt("Pref_Dirty_Percent", 100);
        p.SetInt("Pref_Sleep_Percent", 50);
        p.SetInt("Sleep_Pref_2", asleep ? 1 : 0);
    }

    /// <summary>Plays a first session, leaves it by the given way for that many minutes and comes back.</summary>
    private TestRoom AwayAndBack(bool restart, double minutes, bool asleep = false, bool dailyTaken = true)
    {
        // Only the first room is given these needs. After a restart the second one has to find
        // them in the store file.
        var first = new TestRoom(p => FullNeeds(p, asleep), storeFile: StoreFile);
        first.Run(0.5f);
        if (!restart)
        {
            first.Host.SetFocus(false);
            // A second before coming back the game, still running in the background, shows the reminders due by then.
            first.Clock.Advance(TimeSpan.FromMinutes(minutes) - TimeSpan.FromSeconds(2));
            // Run moves the clock too, so the time away comes to about 0.9 s less than asked: for
            // 11 minutes 658 + 1.1 = 659.1 s, and for 10 minutes 599.1 s.
            first.Run(1.1f);
            // Checks the set-up itself: without a reminder shown in the background, the tests on
            // the list of reminders would prove nothing.
            Assert.NotEmpty(first.Notifications.Shown);
            first.Host.SetFocus(true);
            first.Frames(2);
            return first;
        }
        first.Host.Quit();
        // The new clock starts where the first one stopped plus the minutes away. The first host
        // has quit by then, so the two sessions do not overlap on the store file.
        var second = new TestRoom(storeFile: StoreFile, now: first.Clock.Now.AddMinutes(minutes), dailyTaken: dailyTaken);
        second.Frames(2);
        return second;
    }

    private static WelcomeBack Welcome(TestRoom room) => room.Main.GetComponent<WelcomeBack>()!;

    /// <summary>
    /// The index alone is not enough: the manager must also count a form as shown, and the form's
    /// object must be active.
    /// </summary>
    private static bool Shown(TestRoom room) => room.Forms.IsFormShowed && room.Forms.currentFormIndex == Forms.FORM_WELCOME_BACK
        && room.Object(WelcomeBack.FORM_NAME).activeSelf;

    private static string TextOf(TestRoom room, string name) => room.Object(name).GetComponent<Text>()!.text;

    /// <summary>
    /// The 10 minute row comes to just under 600 s and so stays below the limit. The last row is
    /// 1800 minutes, or 30 hours.
    /// </summary>
    public static TheoryData<bool, double, bool> Times => new()
    {
        // came back by: restart (else focus), minutes away, form shown
        { false, 11, true },
        { false, 9, false },
        { false, 10, false },
        { true, 11, true },
        { true, 9, false },
        { true, 60 * 30, true },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void The_form_opens_only_after_more_than_ten_minutes_away(bool restart, double minutes, bool shown)
    {
        var room = AwayAndBack(restart, minutes);
        // Runs a full second instead of waiting for the form, because the rows that expect no form
        // can only show that by letting time pass.
        room.Run(1f);
        Assert.Equal(shown, Shown(room));
        // Holds in both outcomes: a report that was shown has left Pending, and a short absence
        // never put one there.
        Assert.Null(Welcome(room).Pending);
    }

    /// <summary>
    /// Asleep, rest would gain 660 / 8 = 82, but from 50 it can only rise to 100, hence +50.
    /// </summary>
    public static TheoryData<bool, bool, string[], string> Changes => new()
    {
        // restart, asleep, the five changes, food's before and after
        // 11 min = 660 s: food 660/50, diaper 660/90, fun 660/125, cleanliness 660/166, rest 660/127 or +660/8
        { false, false, new[] { "-13", "-7", "-5", "-3", "-5" }, "100 \u2192 87" },
        { true, false, new[] { "-13", "-7", "-5", "-3", "-5" }, "100 \u2192 87" },
        { true, true, new[] { "-13", "-7", "-5", "-3", "+50" }, "100 \u2192 87" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_form_shows_each_need_as_it_was_before_and_after_the_time_away(bool restart, bool asleep, string[] changes, string food)
    {
        var room = AwayAndBack(restart, 11, asleep);
        room.RunUntil(() => Shown(room), 2f);
        var report = Welcome(room).Shown!;
        // Also shows that the half second played before leaving lowered nothing.
        Assert.Equal(new NeedLevels(100, 100, 100, 100, 50), report.Before);
        // The form tells what the away step did, not a second count of its own.
        Assert.Equal(room.Values.Needs, report.After);
        // NEED_NAMES sets the order here, so it has to match the order of the changes in the rows:
        // food, diaper, fun, cleanliness, rest.
        var shownChanges = WelcomeBack.NEED_NAMES.Select(n => TextOf(room, "Change_" + n)).ToArray();
        Assert.Equal(changes, shownChanges);
        Assert.Equal(food, TextOf(room, "Values_Food"));
        // The focus row was away for about 659 s, which still reads as 11 minutes because the
        // duration is rounded to the nearest minute.
        Assert.Equal("You were away for 11 min.", TextOf(room, "Text_Away"));
    }

    /// <summary>
    /// The lists grow with the time away: one reminder by 11 minutes, two by 101 and three by 301.
    /// At 101 minutes losing focus and restarting must give the same list.
    /// </summary>
    public static TheoryData<bool, double, string[]> Fired => new()
    {
        // restart, minutes away, reminders told in the order they fired
        { false, 11, new[] { UNativeLibNotification.TEXT_ROCKET_MOVE } },
        { false, 101, new[] { UNativeLibNotification.TEXT_ROCKET_MOVE, UNativeLibNotification.TEXT_POPUP_GAME } },
        { true, 101, new[] { UNativeLibNotification.TEXT_ROCKET_MOVE, UNativeLibNotification.TEXT_POPUP_GAME } },
        { true, 301, new[] { UNativeLibNotification.TEXT_ROCKET_MOVE, UNativeLibNotification.TEXT_POPUP_GAME, UNativeLibNotification.TEXT_BALLS_SHOOTER_BONUS } },
    };

    [Theory]
    [MemberData(nameof(Fired))]
    public void The_form_lists_the_reminders_whose_time_passed_while_away(bool restart, double minutes, string[] reminders)
    {
        var room = AwayAndBack(restart, minutes);
        room.RunUntil(() => Shown(room), 2f);
        Assert.Equal(reminders, Welcome(room).Reminders);
        Assert.Equal(string.Join("\n", reminders), TextOf(room, "Text_Reminders"));
    }

    [Fact]
    public void A_restart_with_no_reminders_scheduled_says_so()
    {
        var room = new TestRoom(p =>
        {
            FullNeeds(p);
            // The absence is made by storing a moment an hour back. No earlier session ran, so no
            // reminder was ever scheduled.
            TestRoom.SavedSecondsAgo(p, TestRoom.Start, 3600);
        });
        room.RunUntil(() => Shown(room), 2f);
        Assert.Empty(Welcome(room).Reminders);
        Assert.Equal(WelcomeBack.TEXT_NO_REMINDERS, TextOf(room, "Text_Reminders"));
        Assert.Equal("You were away for 1 h 0 min.", TextOf(room, "Text_Away"));
    }

    [Fact]
    public void A_new_player_sees_no_welcome_back_on_the_first_start_however_long_it_takes()
    {
        // A true first start: no saved moment, the consent question, the daily reward and the guidance.
        var room = new TestRoom(tutorialDone: false, dailyTaken: false);
        // Two hours is far over the ten-minute limit, but it passes within the session and must
        // not count as time away.
        room.Clock.Advance(TimeSpan.FromHours(2));
        room.Run(3f);
        Assert.False(Shown(room));
        Assert.Null(Welcome(room).Pending);
        // Looks at the measured absence itself, so the test does not pass merely because another
        // form was in the way.
        Assert.False(WelcomeBack.Qualifies(room.Values.LastAway));
    }

    private static void TapCard(TestRoom room)
    {
        // Near the card's lower left corner, clear of the OK button and the chips.
        var r = ((RectTransform)room.Object(WelcomeBack.FORM_NAME).transform).GetScreenRect();
        var at = new Vector2(r.x + r.width * 0.1f, r.y + r.height * 0.1f);
        // Makes sure that the card itself is hit. If something else lay on top, the tap would go
        // there and a closed form would say nothing about the card.
        Assert.Equal(WelcomeBack.FORM_NAME, room.Host.EventSystem.Raycast(at)?.gameObject.name);
        room.Pointer(true, at);
        room.Pointer(false, at);
    }

    public static TheoryData<string> Ways => new() { "card", "ok", "back key" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void One_click_on_the_card_its_OK_or_the_back_key_closes_the_form(string way)
    {
        var room = AwayAndBack(restart: true, 20);
        room.RunUntil(() => Shown(room), 2f);
        switch (way)
        {
            case "card":
                TapCard(room);
                break;
            case "ok":
                room.PressAndStep(WelcomeBack.BUTTON_OK);
                break;
            default:
                room.Host.Input.QueueBackKey();
                room.Frames(1);
                break;
        }
        // Closing takes time, so the form is checked only after 0.7 s.
        room.Run(0.7f);
        Assert.False(room.Forms.IsFormShowed);
        Assert.False(room.Object(WelcomeBack.FORM_NAME).activeSelf);
        // The back key closed this form and opened nothing else.
        Assert.False(room.Object("Form_Exit").activeSelf);
        // The room's buttons take presses again.
        room.PressAndStep(MainPrefs.BUTTON_ABOUT);
        Assert.Equal(Forms.FORM_ABOUT, room.Forms.currentFormIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_dialogs_come_one_at_a_time_daily_reward_then_welcome_back_then_rating(bool dailyTaken)
    {
        // 1200 minutes are 20 hours: from 10:00 on the first day to 06:00 on the next. With the
        // new day a daily reward is due again, unless dailyTaken marks it as taken.
        var room = AwayAndBack(restart: true, 60 * 20, dailyTaken: dailyTaken);
        if (!dailyTaken)
        {
            room.Run(1f);
            Assert.Equal(Forms.FORM_EVENT, room.Forms.currentFormIndex);
            Assert.False(room.Object(WelcomeBack.FORM_NAME).activeSelf);
            // The report is held back, not dropped, while the daily reward is open.
            Assert.NotNull(Welcome(room).Pending);
            room.PressAndStep(MainPrefs.BUTTON_EVENT_X);
        }
        room.RunUntil(() => Shown(room), 2f);
        Assert.False(room.Object("Form_Event").activeSelf);
        // This second start is also the one that asks for a rating; it waits behind the welcome back.
        Assert.False(room.Main.m_RatingManager!.IsActive);
        room.PressAndStep(WelcomeBack.BUTTON_OK);
        room.Run(0.7f);
        // The rating is active although IsFormShowed is false, so the form manager does not count
        // it as one of its forms.
        Assert.False(room.Forms.IsFormShowed);
        Assert.True(room.Main.m_RatingManager.IsActive);
    }

    [Fact]
    public void A_form_left_open_keeps_the_welcome_back_waiting_until_it_closes()
    {
        var room = new TestRoom(p => FullNeeds(p));
        room.PressAndStep(MainPrefs.BUTTON_ABOUT);
        room.Host.SetFocus(false);
        room.Clock.Advance(TimeSpan.FromMinutes(15));
        room.Host.SetFocus(true);
        // Gives the welcome back a full second in which it could wrongly open over the about form.
        room.Run(1f);
        Assert.Equal(Forms.FORM_ABOUT, room.Forms.currentFormIndex);
        Assert.NotNull(Welcome(room).Pending);
        room.PressAndStep(MainPrefs.BUTTON_FORM_X);
        room.RunUntil(() => Shown(room), 2f);
    }

    [Fact]
    public void Coming_back_to_a_mini_game_keeps_the_welcome_back_for_the_room()
    {
        var room = new TestRoom(p => FullNeeds(p), hub: true);
        room.PressAndStep(MainPrefs.BUTTON_FUN);
        room.PressAndStep(MainPrefs.BUTTON_GAME_HONEYDROP);
        room.Run(1.5f);
        room.Host.SetFocus(false);
        room.Clock.Advance(TimeSpan.FromMinutes(30));
        room.Host.SetFocus(true);
        room.Run(1f);
        // The room is hidden under pop blocks: nothing opens on it yet.
        Assert.False(room.Object(WelcomeBack.FORM_NAME).activeSelf);
        Assert.NotNull(Welcome(room).Pending);

        room.PressAndStep("Button_Pop_Home");
        // The mini game is loaded on top of the room, so a count of one means that it is gone and
        // the room is in front again. Only then can the waiting form open.
        room.RunUntil(() => room.Host.Scenes.LoadedScenes.Count == 1, 10f);
        room.RunUntil(() => Shown(room), 3f);
        Assert.Equal("You were away for 30 min.", TextOf(room, "Text_Away"));
    }

    /// <summary>
    /// Seconds are rounded to the nearest minute first: 3569 s is 59.5 minutes less a little and
    /// gives 59, while 3599 s becomes 60 and so 1 h 0 min. From one day on the minutes are dropped,
    /// and a whole day names no hours. The last row fits a bound of 1e12 s: 11574074 days leave
    /// 6400 s, which is one whole hour.
    /// </summary>
    public static TheoryData<double, string> Durations => new()
    {
        { 601, "10 min" },
        { 3569, "59 min" },
        { 3599, "1 h 0 min" },
        { 3600 + 5 * 60 + 29, "1 h 5 min" },
        { 86400, "1 day" },
        { 3 * 86400 + 4 * 3600 + 120, "3 days 4 h" },
        { -30, "0 min" },
        // Absurd spans are held to a bound instead of overflowing.
        { 1e15, "11574074 days 1 h" },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void Durations_read_in_words(double seconds, string text) => Assert.Equal(text, WelcomeBack.Duration(seconds));
}
