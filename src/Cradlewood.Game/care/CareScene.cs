using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.art.care;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>
/// Dresses the room scene for the care activities: the floor and furniture, the baby's body, clips, agent and sounds,
/// the close-up cameras, the bottle, the diaper change and the item slider. Runs at the end of the room's builder.
/// </summary>
public static partial class CareScene
{
    // Points of the room (the scene's choice): the bed on the mattress, the wake-up spot in front of it.
    public static readonly Vector3 SleepPoint = RoomFurniture.BedCentre + new Vector3(0.1f, 0f, 0f);
    public static readonly Vector3 WakeupPoint = new(-3.0f, RoomFurniture.FLOOR_Y, 1.6f);
    public static readonly Vector3 WakeupStepPoint = new(-2.6f, RoomFurniture.FLOOR_Y, 1.2f);

    public static void Build(Scene scene, Main main)
    {
        var host = scene.Host;
        CareResources.Of(host);
        var baby = main.gameObject.scene?.AllObjects().Select(o => o.GetComponent<MainBaby>()).FirstOrDefault(b => b != null)
            ?? throw new InvalidOperationException("The room has no baby.");
        var world = baby.transform.parent ?? baby.transform;
        var room = world.Find("Room") ?? new GameObject("Room", world).transform;

        RoomFurniture.Build(room);
        var rig = BuildBaby(baby);
        BuildBed(room, baby, main);
        BuildCameras(scene, main, baby, rig);
        BuildFeeding(scene, main, baby, rig);
        BuildDiaperChange(scene, main, baby, rig);
        BuildPajamas(main, baby);
        BuildInterface(scene, main);
    }

    private static void BuildBed(Transform room, MainBaby baby, Main main)
    {
        var world = room.parent ?? room;
        baby.sleepTarget = CareArt.Pivot("Sleep_Target", world, SleepPoint);
        baby.wakeupTarget = CareArt.Pivot("Wakeup_Target", world, WakeupPoint);
        baby.wakeupTargetStep1 = CareArt.Pivot("Wakeup_Target_Step_1", world, WakeupStepPoint);
        // In bed the baby lies with its head to the headboard.
        baby.sleepingPos = SleepPoint;
        baby.sleepingRot = new Vector3(0f, -90f, 0f);

        var coverlet = baby.coverlet ?? new GameObject(MainPrefs.COVERLET, room);
        coverlet.transform.SetParent(room, false);
        coverlet.transform.position = RoomFurniture.BedCentre + new Vector3(0.05f, 0.12f, 0f);
        var renderer = coverlet.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = CoverletMesh.Build();
        renderer.sharedMaterial = new Material("Coverlet_Default") { color = Color.white, mainTexture = ItemTextures.Pattern(MainPrefs.PIJAMA_SLEEPING_MOON) };
        renderer.SetBlendShapeWeight(0, 100f);
        // A trigger: the floor's navigation ignores it, taps still find it.
        var box = coverlet.AddComponent<BoxCollider>();
        box.size = new Vector3(1.25f, 0.3f, 0.9f);
        box.center = new Vector3(0f, 0.12f, 0f);
        box.isTrigger = true;
        baby.coverlet = coverlet;
        baby.coverletRenderer = renderer;

        var hintObj = new GameObject("Coverlet_Hint", room);
        hintObj.transform.position = RoomFurniture.BedCentre + new Vector3(0.05f, 0.75f, 0f);
        hintObj.transform.rotation = MathUtil.FromEuler(0f, 90f, 0f);
        var hintShape = CareArt.Shape("Picture", hintObj.transform, CareArt.Disc(0.12f), new Material("Coverlet_Hint") { color = Color.white, transparent = true, mainTexture = HintTextures.Tap() },
            Vector3.Zero, Vector3.One);
        var hint = hintObj.AddComponent<CoverletHint>();
        hint.picture = hintShape;
        baby.coverletHint = hintObj;
        _ = main;
    }
}
