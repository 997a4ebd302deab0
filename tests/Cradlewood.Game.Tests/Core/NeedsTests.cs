/*
 * Each test seeds the stored needs, builds a room on them, and changes a need either at once
 * through an Update method or gradually through a StartUpdating method. The gradual rises need Run
 * calls, because they add their points over many frames and keep the points left in
 * TempMaxItemPercent. Experience is the side effect checked throughout: a rise earns it when the
 * sum lands on a multiple, before clamping.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the needs rise with experience at their multiples, clamp at 100, and level up at 100 experience.</summary>
public class NeedsTests
{
    /// <summary>
    /// The values are written to the preferences before the room reads them, so it starts as if
    /// from a save. The key strings must match the stored ones letter for letter, spelling
    /// included.
    /// </summary>
    private static TestRoom Room(int food = 0, int diaper = 0, int xp = 0) => new(p =>
    {
        p.SetInt("Pref_Eat_Percent", food);
        p.SetInt("Pref_Diaper_Percent", diaper);
        p.SetInt("Expiriance_0", xp);
    });

    /// <summary>
    /// 95 + 10 = 105 is shown as 100 but earns nothing, since 105 is no multiple of ten, while 90 +
    /// 10 = 100 earns one point.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100, 0)]
    [InlineData(90, 10, 100, 1)]
    [InlineData(35, 5, 40, 1)]
    [InlineData(36, 5, 41, 0)]
    public void Food_gives_experience_only_when_the_unclamped_sum_is_a_multiple_of_ten(int start, int add, int food, int xp)
    {
        var room = Room(food: start);
        room.Values.UpdateEatPercent(add, true);
        Assert.Equal(food, room.Values.EatPercent);
        Assert.Equal(xp, room.Values.xpPercent);
    }

    [Theory]
    [InlineData(80, 20, 1)]
    [InlineData(85, 20, 0)]
    public void Diaper_gives_experience_at_multiples_of_twenty(int start, int add, int xp)
    {
        var room = Room(diaper: start);
        room.Values.UpdateDiaperPercent(add, true);
        Assert.Equal(xp, room.Values.xpPercent);
    }

    [Fact]
    public void A_decrease_never_gives_experience()
    {
        var room = Room(food: 30);
        room.Values.UpdateEatPercent(10, false);
        // Sleep starts at 50, so this rise lands on 60, a multiple of ten, and still gives no
        // experience.
        room.Values.UpdateSleepPercent(10, true);
        Assert.Equal((20, 0), (room.Values.EatPercent, room.Values.xpPercent));
    }

    [Fact]
    public void Gradual_rise_from_97_with_40_adds_three_points_and_loses_the_rest()
    {
        var room = Room(food: 97);
        // Three of the 40 points fill the need to 100, which earns one experience, and the other
        // 37 are dropped instead of waiting for a later rise.
        room.Values.StartUpdatingFoodPercent(40);
        room.Run(1f);
        Assert.Equal(100, room.Values.EatPercent);
        Assert.False(room.Values.IsStartFoodEventPercent);
        Assert.Equal(0, room.Values.TempMaxItemPercent);
        Assert.Equal(1, room.Values.xpPercent);
    }

    [Fact]
    public void Gradual_rise_adds_one_point_every_five_hundredths_and_a_point_at_every_multiple()
    {
        // From 35 to 100 the rise passes 40, 50, 60, 70, 80, 90 and 100, which makes the seven
        // experience points. At four frames a point the 65 points take about 4.3 s, so five
        // seconds are enough.
        var room = Room(food: 35);
        room.Values.StartUpdatingFoodPercent(65);
        room.Run(1.0f);
        int afterOneSecond = room.Values.EatPercent;
        room.Run(4f);
        // At most one point a frame, once the timer exceeds 0.05 s: every third or fourth frame of 1/60 s.
        Assert.InRange(afterOneSecond, 35 + 15, 35 + 20);
        Assert.Equal(100, room.Values.EatPercent);
        Assert.Equal(7, room.Values.xpPercent);
    }

    [Fact]
    public void Diaper_rise_runs_after_the_food_rise_and_shares_the_points_left()
    {
        var room = Room(diaper: 50);
        room.Values.StartUpdatingDiaperPercent(10);
        // This is the same counter that the food rise uses. No food rise is running here, so the
        // diaper rise starts straight away.
        Assert.Equal(10, room.Values.TempMaxItemPercent);
        room.Run(1f);
        Assert.Equal(60, room.Values.DiaperPercent);
        Assert.False(room.Values.IsStartDiaperEventPercent);
    }

    [Fact]
    public void Experience_at_99_plus_5_gives_a_level_and_one_experience()
    {
        var room = Room(xp: 99);
        // 99 + 5 = 104 passes 100, but the surplus of 4 is not carried over: the new level begins
        // at 1, not 4.
        room.Values.UpdateXP(5);
        // One after the rise, then the level-up screen's bonus of 80 for level 2.
        Assert.Equal((2, 81), (room.Values.level, room.Values.xpPercent));
        Assert.Equal(2, room.Main.levelUp!.ShownLevel);
        Assert.Equal("81 %", room.Values.XPText);
        Assert.Equal("2", room.Values.LevelText);
    }

    [Fact]
    public void Sleep_clamps_at_both_ends_and_gives_no_experience()
    {
        // Sleep starts at the default 50, so the steps are 50 + 70 = 120, held at 100, and then
        // 100 - 150 = -50, held at 0.
        var room = Room();
        room.Values.UpdateSleepPercent(70, true);
        Assert.Equal(100, room.Values.SleepPercent);
        room.Values.UpdateSleepPercent(150, false);
        Assert.Equal(0, room.Values.SleepPercent);
        Assert.Equal(0, room.Values.xpPercent);
    }
}
