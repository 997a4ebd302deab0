using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that a load lowers the needs by the whole fall periods of the time away, and a sleeping baby gains rest.</summary>
public class TimeAwayTests
{
    public static TheoryData<double, bool, int, int, int, int, int> Cases => new()
    {
        // seconds away, asleep, then food, diaper, fun, cleanliness, rest after the load (all start at 100, rest at 50)
        { 3599, false, 29, 61, 72, 79, 22 },
        { 3599, true, 29, 61, 72, 79, 100 },
        { 49, false, 100, 100, 100, 100, 50 },
        { 49, true, 100, 100, 100, 100, 56 },
        { 7, true, 100, 100, 100, 100, 50 },
        { 100000, false, 0, 0, 0, 0, 0 },
        // Centuries away: the counts are too big for an int and must not wrap around.
        { 6.3e10, true, 0, 0, 0, 0, 100 },
        { 6.3e10, false, 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Load_applies_the_decay_for_the_time_away(double seconds, bool asleep, int food, int diaper, int fun, int dirty, int rest)
    {
        var room = new TestRoom(p =>
        {
            TestRoom.SavedSecondsAgo(p, TestRoom.Start, seconds);
            p.SetInt("Pref_Eat_Percent", 100);
            p.SetInt("Pref_Diaper_Percent", 100);
            p.SetInt("Pref_Fun_Percent", 100);
            p.SetInt("Pref_Dirty_Percent", 100);
            p.SetInt("Pref_Sleep_Percent", 50);
            p.SetInt("Sleep_Pref_2", asleep ? 1 : 0);
        });
        var v = room.Values;
        Assert.Equal((food, diaper, fun, dirty, rest), (v.EatPercent, v.DiaperPercent, v.FunPercent, v.DirtyPercent, v.SleepPercent));
        // The load runs in the first frame, one frame after the clock was read.
        Assert.InRange(v.TotalSecondsAway, seconds, seconds + 0.1);
    }

    [Fact]
    public void Decay_gives_no_experience_and_a_first_start_has_no_time_away()
    {
        var room = new TestRoom(p => TestRoom.SavedSecondsAgo(p, TestRoom.Start, 3599));
        Assert.Equal(0, room.Values.xpPercent);

        var fresh = new TestRoom();
        Assert.InRange(fresh.Values.TotalSecondsAway, 0.0, 0.1);
        Assert.Equal((0, 0, 10, 50, 50), (fresh.Values.EatPercent, fresh.Values.DiaperPercent, fresh.Values.FunPercent, fresh.Values.DirtyPercent, fresh.Values.SleepPercent));
    }

    [Fact]
    public void A_clock_set_back_raises_the_needs_and_a_sleeping_baby_loses_rest()
    {
        var room = new TestRoom(p =>
        {
            TestRoom.SavedSecondsAgo(p, TestRoom.Start, -3599);
            p.SetInt("Pref_Eat_Percent", 10);
            p.SetInt("Pref_Sleep_Percent", 60);
            p.SetInt("Sleep_Pref_2", 1);
        });
        Assert.Equal(81, room.Values.EatPercent);
        Assert.Equal(0, room.Values.SleepPercent);
    }

    [Fact]
    public void Regaining_focus_reloads_the_state_lowered_by_the_time_in_the_background()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Eat_Percent", 80);
        });
        room.Host.SetFocus(false);
        room.Clock.Advance(TimeSpan.FromSeconds(501));
        room.Host.SetFocus(true);
        Assert.Equal(70, room.Values.EatPercent);
        Assert.InRange(room.Values.TotalSecondsAway, 501.0, 501.1);
    }

    [Fact]
    public void A_saved_moment_that_is_no_date_counts_no_time_away()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Time_Parse_Month", 13);
            p.SetInt("Pref_Eat_Percent", 80);
        });
        Assert.Equal(80, room.Values.EatPercent);
        Assert.Contains(room.Host.Log.Lines, l => l.Contains("no time away", StringComparison.Ordinal));
    }
}
