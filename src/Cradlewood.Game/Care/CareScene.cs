using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>
/// Dresses the room scene for the care activities: the baby's jointed body, clips and sounds, the tap marker, the
/// close-up cameras, the bottle, the diaper change, the blanket and the item slider's shelves. Runs at the end of the
/// room's builder and uses the objects it made (the baby, its agent and body, the bed, the slider).
/// </summary>
public static partial class CareScene
{
    public static void Build(Scene scene, Main main)
    {
        CareResources.Of(scene.Host);
        var baby = scene.AllObjects().Select(o => o.GetComponent<MainBaby>()).FirstOrDefault(b => b != null)
            ?? throw new InvalidOperationException("The room has no baby.");
        var rig = BuildBaby(scene, main, baby);
        BuildBlanket(baby);
        BuildCameras(scene, main, baby);
        BuildFeeding(scene, main, baby);
        BuildDiaperChange(main, baby, rig);
        BuildPajamas(main, baby);
        BuildInterface(scene, main);
    }

    private static void BuildBlanket(MainBaby baby)
    {
        var coverlet = baby.coverlet;
        if (coverlet == null)
        {
            return;
        }
        baby.coverletRenderer = coverlet.GetComponent<SkinnedMeshRenderer>();
        var hintObj = new GameObject("Coverlet_Hint", coverlet.transform.parent);
        hintObj.transform.position = coverlet.transform.position + new Vector3(0f, 0.7f, 0f);
        hintObj.transform.rotation = MathUtil.FromEuler(0f, 90f, 0f);
        var picture = CareArt.Shape("Picture", hintObj.transform, CareArt.Disc(0.14f),
            new Material("Coverlet_Hint") { color = Color.white, transparent = true, mainTexture = HintTextures.Tap() }, Vector3.Zero, Vector3.One);
        hintObj.AddComponent<CoverletHint>().picture = picture;
        baby.coverletHint = hintObj;
    }
}
