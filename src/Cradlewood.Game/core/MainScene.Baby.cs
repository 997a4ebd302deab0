/*
 * Creates the baby with its shadow, sleep sign and smell, then the room's cameras and coverlet,
 * under the world object it is given. BuildBaby has to run before BuildRoom, which hands the
 * coverlet to the finished MainBaby.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.care;

namespace Cradlewood.Game.core;

public static partial class MainScene
{
    /// <summary>The floor's height: the tap marker lies on it.</summary>
    public const float FLOOR_Y = -0.42f;

    /// <summary>
    /// The baby's origin lies at floor height, so the offsets of its parts count from the floor;
    /// the shadow sits 0.001 above it.
    /// </summary>
    private static MainBaby BuildBaby(GameObject world, CharacterValues values)
    {
        var babyObj = world.AddChild(MainPrefs.BABY_MAIN, new Vector3(0f, FLOOR_Y, 0.5f));
        var baby = babyObj.AddComponent<MainBaby>();
        var body = babyObj.AddChild(MainPrefs.GLOBAL_MOVE, new Vector3(0f, 0.25f, 0f));
        body.tag = "Untagged";
        var shadow = babyObj.AddChild(MainPrefs.SHADOW, new Vector3(0f, 0.001f, 0f));
        shadow.transform.localScale = new Vector3(0.12f, 0.25f, 0.01f);
        var z = babyObj.AddChild(MainPrefs.SLEEPING_Z, new Vector3(0f, 0.8f, 0f));
        z.SetActive(false);
        var smell = babyObj.AddChild("Diaper_Smell", new Vector3(0f, 0.45f, 0f));
        smell.AddChild("Diaper_Smell_Particles");
        smell.SetActive(false);
        baby.shadow = shadow;
        baby.sleepingZ = z;
        values.diaperSmellObj = smell;
        // Index 0 is the particles object because it is the first child added to the smell; a
        // child added before it would be taken instead.
        values.diaperSmellParticles = smell.transform.GetChild(0).gameObject;
        return baby;
    }

    private static void BuildRoom(GameObject world, MainBaby baby, Forms forms)
    {
        forms.cameras = new GameObject?[]
        {
            world.AddChild("Main Camera", new Vector3(0f, 3.0f, -3.0f)),
            world.AddChild("Camera_Preview", new Vector3(0f, 0.6f, -1.2f)),
            world.AddChild("Camera_Preview_Coverlet", new Vector3(-4.2f, 2.2f, 0.6f)),
            world.AddChild("Camera_Preview_Cubes", new Vector3(2.0f, 1.2f, 0.8f)),
        };
        var room = world.AddChild("Room");
        var coverlet = room.AddChild(MainPrefs.COVERLET, new Vector3(-4.2f, 1.0f, 2.3f));
        // MainBaby.Initialize searches by name only for fields that are still null, so the
        // coverlet set here is kept.
        baby.coverlet = coverlet;
    }
}
