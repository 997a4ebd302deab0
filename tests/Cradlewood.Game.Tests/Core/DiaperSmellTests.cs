/*
 * Moves the diaper percentage across the line between 11 and 10 and watches two separate states:
 * whether the smell object is active and whether its particles are emitting. A fall turns both on
 * at once, while a rise stops the emission first and the object later.
 */
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the diaper smell starts at 10, and on a change back to 11 hides only once its particles have died.</summary>
public class DiaperSmellTests
{
    [Fact]
    public void Smell_starts_at_ten_and_hides_after_the_last_particle()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Diaper_Percent", 11));
        var smell = room.Object("Diaper_Smell");
        var particles = room.Object("Diaper_Smell_Particles");
        Assert.False(smell.activeSelf);

        room.Values.UpdateDiaperPercent(1, false);
        Assert.True(smell.activeSelf);
        Assert.True(Particles.IsEmitting(particles));
        room.Run(1f);

        room.Values.UpdateDiaperPercent(1, true);
        Assert.False(Particles.IsEmitting(particles));
        // Particles already in the air outlive two frames, and switching the object off now would
        // make them vanish at once.
        room.Frames(2);
        Assert.True(smell.activeSelf);
        room.Run(2f);
        Assert.False(smell.activeSelf);
    }

    [Fact]
    public void No_smell_in_a_multiplayer_room()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Diaper_Percent", 20));
        // Set before the fall, since 20 - 15 = 5 would otherwise bring up the smell.
        room.Main.networkManager!.IsCharacterActiveInNetwork = true;
        room.Values.UpdateDiaperPercent(15, false);
        Assert.False(room.Object("Diaper_Smell").activeSelf);
    }

    [Fact]
    public void A_first_start_with_an_empty_diaper_smells()
    {
        var room = new TestRoom();
        Assert.True(room.Object("Diaper_Smell").activeSelf);
    }
}
