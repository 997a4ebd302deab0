/*
 * Drives the bathroom through simulated time and checks how the cleanliness percentage, the
 * visible dirt and the experience change together. Each test seeds the saved preferences before
 * the bathroom opens, then enters or leaves the tub and runs the clock. The dirt look is checked
 * apart from the percentage, because it fades on its own timing.
 */
using Cradlewood.Game.Bath;

namespace Cradlewood.Game.Tests.Bath;

/// <summary>Tests that cleanliness rises one point per wait in the tub, with the dirt look, the experience cap and the write-back.</summary>
public class CleanlinessTests
{
    [Fact]
    public void A_visit_starts_from_the_saved_values()
    {
        var visit = TestRoom.InBathroom(p => { p.SetInt("Pref_Dirty_Percent", 33); p.SetInt("Expiriance_0", 7); p.SetInt("Skin_Pref", 2); });
        Assert.Equal(33, visit.BathBody.DirtyPercent);
        Assert.Equal(7, visit.BathBody.xpPercent);
        Assert.Equal("33%", visit.BathBody.textDirtyPercent!.text);
        Assert.Equal("Skin_2", visit.BathBody.body[visit.BathBody.LastSelectedBody]!.name);
        Assert.False(visit.Bathroom.IsInBathtube);
    }

    [Fact]
    public void Cleanliness_rises_one_point_per_wait_only_in_the_tub()
    {
        // Four points in about two seconds means one wait lasts half a second; the extra 0.02 s
        // lets the fourth one finish, giving 40 + 4 = 44.
        var visit = TestRoom.InBathroom(p => p.SetInt("Pref_Dirty_Percent", 40));
        visit.Run(2f);
        Assert.Equal(40, visit.BathBody.DirtyPercent);
        visit.EnterTub();
        visit.Run(2.02f);
        Assert.Equal(44, visit.BathBody.DirtyPercent);
        visit.Bathroom.ExitBathtube();
        visit.Run(2f);
        Assert.Equal(44, visit.BathBody.DirtyPercent);
    }

    [Fact]
    public void At_twelve_the_body_shows_dirty_and_the_first_point_fades_it_over_two_seconds()
    {
        var visit = TestRoom.InBathroom(p => p.SetInt("Pref_Dirty_Percent", 12));
        visit.EnterTub();
        Assert.Equal(BodyInitializeBath.dirtyValueMax, visit.BathBody.Dirtiness, 3);
        visit.Run(0.5f);
        Assert.Equal(13, visit.BathBody.DirtyPercent);
        // One second into the two-second fade the dirt must be partly gone; 1.1 s more takes it
        // past the end, to zero.
        visit.Run(1f);
        Assert.InRange(visit.BathBody.Dirtiness, 0.25f, 0.42f);
        visit.Run(1.1f);
        Assert.Equal(0f, visit.BathBody.Dirtiness, 3);
    }

    [Fact]
    public void Only_the_first_entry_of_a_visit_fades_a_later_one_cleans_at_once()
    {
        var visit = TestRoom.InBathroom(p => p.SetInt("Pref_Dirty_Percent", 50));
        visit.EnterTub();
        Assert.Equal(0f, visit.BathBody.Dirtiness, 3);
        // At 50 the body looks clean on entry, yet the first point sets the dirt high and fades it
        // from there. The second entry's first point must leave it at zero.
        visit.Run(0.52f);
        Assert.True(visit.BathBody.Dirtiness > 0.5f, "the clean-up starts from dirty");
        visit.Run(2.5f);
        visit.Bathroom.ExitBathtube();
        visit.Frames(1);
        visit.EnterTub();
        visit.Run(0.52f);
        Assert.Equal(0f, visit.BathBody.Dirtiness, 3);
    }

    [Fact]
    public void A_hundred_stops_the_rise_and_a_new_entry_tries_once_more()
    {
        var visit = TestRoom.InBathroom(p => p.SetInt("Pref_Dirty_Percent", 98));
        visit.EnterTub();
        // Three seconds hold about six waits, so without the cap 98 would pass 100.
        visit.Run(3f);
        Assert.Equal(100, visit.BathBody.DirtyPercent);
        visit.Bathroom.ExitBathtube();
        visit.EnterTub();
        visit.Run(3f);
        Assert.Equal(100, visit.BathBody.DirtyPercent);
    }

    [Theory]
    [InlineData(87, 10, 11)]
    [InlineData(87, 98, 99)]
    [InlineData(87, 99, 99)]
    [InlineData(86, 10, 10)]
    public void A_multiple_of_22_gives_experience_but_never_past_99(int dirty, int xp, int expected)
    {
        // 87 + 1 = 88 = 4 × 22 earns one experience point, while 86 + 1 = 87 earns none. At 99 the
        // point is dropped and the level stays 1.
        var visit = TestRoom.InBathroom(p => { p.SetInt("Pref_Dirty_Percent", dirty); p.SetInt("Expiriance_0", xp); });
        visit.BathBody.UpdateDirtyPercent(1, true);
        Assert.Equal(expected, visit.BathBody.xpPercent);
        Assert.Equal(1, visit.Values.level);
    }

    [Fact]
    public void Time_away_inside_the_bathroom_lowers_its_cleanliness()
    {
        var visit = TestRoom.InBathroom(p => p.SetInt("Pref_Dirty_Percent", 60));
        visit.Host.SetFocus(false);
        // 930 seconds hold five whole spans of 166, so 60 drops to 55 and the last 100 seconds
        // cost nothing.
        visit.Clock.Advance(TimeSpan.FromSeconds(166 * 5 + 100));
        visit.Host.SetFocus(true);
        Assert.Equal(55, visit.BathBody.DirtyPercent);
    }

    [Fact]
    public void Leaving_writes_cleanliness_and_experience_for_the_room()
    {
        var visit = TestRoom.InBathroom(p => { p.SetInt("Pref_Dirty_Percent", 20); p.SetInt("Expiriance_0", 5); });
        // Reaching 22 earns one experience point by itself, so 5 + 1 + 3 = 9.
        visit.BathBody.UpdateDirtyPercent(2, true);
        visit.BathBody.UpdateXP(3);
        var events = visit.InScene<EventManagerBath>(BathroomScene.NAME);
        events.GoHome();
        // Gives the bathroom time to unload, so the values below are read with one scene left.
        visit.Run(1.2f);
        Assert.Single(visit.Host.Scenes.LoadedScenes);
        Assert.Equal(22, visit.Values.DirtyPercent);
        Assert.Equal(9, visit.Values.xpPercent);
    }
}
