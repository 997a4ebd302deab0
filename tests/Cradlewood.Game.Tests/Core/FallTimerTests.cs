/*
 * Checks how CharacterValues turns passing time into falling needs. The first test writes a timer
 * directly and advances one frame, with SetTimer and Read mapping each enum member to its fields
 * so that one body serves all five needs. The later tests cover long play, where falls and sleep
 * add up, and the dirt look that follows cleanliness.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that each need falls by one only once its timer is strictly past its period, and the timer restarts at 0.</summary>
public class FallTimerTests
{
    /// <summary>
    /// A new member needs a case in SetTimer and an arm in Read, whose last arm would otherwise
    /// report the sleep values for it.
    /// </summary>
    public enum Timer { Eat, Diaper, Fun, Dirty, Sleep }

    private static void SetTimer(CharacterValues v, Timer t, float value)
    {
        switch (t)
        {
            case Timer.Eat: v.timerDecreaseEat = value; break;
            case Timer.Diaper: v.timerDecreaseDiaper = value; break;
            case Timer.Fun: v.timerDecreaseFun = value; break;
            case Timer.Dirty: v.timerDecreaseDirty = value; break;
            case Timer.Sleep: v.timerDecreaseSleep = value; break;
        }
    }

    private static (int value, float timer) Read(CharacterValues v, Timer t) => t switch
    {
        Timer.Eat => (v.EatPercent, v.timerDecreaseEat),
        Timer.Diaper => (v.DiaperPercent, v.timerDecreaseDiaper),
        Timer.Fun => (v.FunPercent, v.timerDecreaseFun),
        Timer.Dirty => (v.DirtyPercent, v.timerDecreaseDirty),
        _ => (v.SleepPercent, v.timerDecreaseSleep),
    };

    [Theory]
    [InlineData(Timer.Eat, 50f)]
    [InlineData(Timer.Diaper, 90f)]
    [InlineData(Timer.Fun, 125f)]
    [InlineData(Timer.Dirty, 166f)]
    [InlineData(Timer.Sleep, 127f)]
    public void A_need_falls_only_after_its_period_is_strictly_passed(Timer timer, float period)
    {
        var room = new TestRoom(p =>
        {
            foreach (var key in new[] { "Pref_Eat_Percent", "Pref_Diaper_Percent", "Pref_Fun_Percent", "Pref_Dirty_Percent", "Pref_Sleep_Percent" })
            {
                p.SetInt(key, 60);
            }
        });
        var v = room.Values;
        SetTimer(v, timer, period);
        // A step of zero adds no time, so the timer stands exactly on its period and must neither
        // fire nor restart.
        room.Host.Step(0f);
        Assert.Equal((60, period), Read(v, timer));

        // For food this gives 49.999 + 0.01 = 50.009, just past 50. The excess of 0.009 is dropped
        // and not carried over, so the timer reads exactly 0.
        SetTimer(v, timer, period - 0.001f);
        room.Host.Step(0.01f);
        Assert.Equal(59, Read(v, timer).value);
        Assert.Equal(0f, Read(v, timer).timer);
    }

    [Fact]
    public void The_room_needs_fall_over_minutes_of_play_and_a_sleeping_baby_gains_rest()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Pref_Eat_Percent", 60);
            p.SetInt("Pref_Sleep_Percent", 60);
            p.SetInt("Sleep_Pref_2", 1);
        });
        // The length keeps clear of the next changes: a third food fall would come at about 150 s
        // and a ninth rest gain at about 144 s, so small differences in frame time cannot alter
        // the counts.
        room.Run(130f);
        // Food: 2 periods of 50 s; rest: +8 every 16 s, -1 at 127 s.
        Assert.Equal(58, room.Values.EatPercent);
        Assert.Equal(60 + 8 - 1, room.Values.SleepPercent);
    }

    [Fact]
    public void The_dirt_look_follows_every_fall_of_cleanliness()
    {
        var room = new TestRoom();
        // Already past the period of 166, so even a step of zero makes the need fall.
        room.Values.timerDecreaseDirty = 166.5f;
        room.Host.Step(0f);
        Assert.Equal(49, room.Values.DirtyPercent);
        Assert.Equal("49%", room.Values.DirtyText);
        Assert.Equal(1, room.Main.m_ShopManager!.DirtyTextureUpdates);
    }
}
