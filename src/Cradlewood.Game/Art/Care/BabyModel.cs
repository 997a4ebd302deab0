/*
 * Assembles the baby as a tree of named pivots with simple meshes hung on them, and returns the
 * parts that other code drives as a BabyRig. Build puts the hips under the model, then hangs the
 * head, limbs and garment layers from them, so turning a joint carries all that is below it. The
 * pivot names form the paths that BabyClips animates. The garment layers are built up front and
 * switched off; of these and the two diapers, only the worn diaper starts visible.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using static Cradlewood.Game.Art.Care.CareArt;

namespace Cradlewood.Game.Art.Care;

/// <summary>Builds the baby of simple shapes under its root: body, head with eyes and lids, hair, limbs, diaper and clothing layers.</summary>
public static class BabyModel
{
    /// <summary>
    /// Built once and shared by every baby, so editing this mesh's vertices would change them all;
    /// the hair material is made per baby.
    /// </summary>
    private static readonly Mesh HairShape = HairMesh.Build();

    // Each baby gets its own materials, so that dressing one never recolours another.
    public static BabyRig Build(Transform root)
    {
        var skin = Colour("Baby_Skin", "#F7CDB0");
        var hair = Colour("Baby_Hair", "#B5793F");
        var eyeWhite = Colour("Baby_Eye_White", "#FFFFFF");
        var iris = Colour("Baby_Iris", "#3A6FB8");
        var cheek = Colour("Baby_Cheek", "#F5A3A3");
        var mouthColour = Colour("Baby_Mouth", "#C8505A");

        var model = Pivot(BabyClips.MODEL, root, Vector3.Zero);
        var hips = Pivot("Hips", model, new Vector3(0f, BabyPose.Sit.HipsY, 0f));
        Shape("Torso", hips, SphereMesh, skin, new(0f, 0.11f, 0f), new(0.25f, 0.3f, 0.21f));
        // Widths step outward so that an outer layer hides the inner one at the sides: torso 0.25,
        // worn diaper 0.27, clothes 0.275, pajama body 0.28.
        var worn = Shape("Diaper_Worn", hips, SphereMesh, Colour("Diaper_Worn", "#FFFFFF"), new(0f, 0.0f, 0f), new(0.27f, 0.17f, 0.23f));
        // Garments start with the same skin Material object as the body, so dressing has to assign
        // another material to these renderers; changing the colour of this one would tint the skin
        // too.
        var pijama = new List<Renderer> { Shape("Pijama_Body", hips, SphereMesh, skin, new(0f, 0.08f, 0f), new(0.28f, 0.33f, 0.24f)) };
        var clothes = new List<Renderer> { Shape("Clothes_Body", hips, SphereMesh, skin, new(0f, 0.13f, 0f), new(0.275f, 0.22f, 0.235f)) };

        var head = Pivot("Head", hips, new Vector3(0f, 0.27f, 0f));
        Shape("Skull", head, SphereMesh, skin, new(0f, 0.1f, 0f), new(0.3f, 0.29f, 0.28f));
        Shape("Hair", head, HairShape, hair, Vector3.Zero, Vector3.One);
        Shape("Ear_L", head, SphereMesh, skin, new(-0.145f, 0.1f, 0f), new(0.04f, 0.07f, 0.05f));
        Shape("Ear_R", head, SphereMesh, skin, new(0.145f, 0.1f, 0f), new(0.04f, 0.07f, 0.05f));
        Shape("Nose", head, SphereMesh, skin, new(0f, 0.075f, 0.14f), new(0.035f, 0.03f, 0.03f));
        Shape("Cheek_L", head, Disc(0.025f), cheek, new(-0.085f, 0.055f, 0.132f), Vector3.One, new Vector3(0f, -30f, 0f));
        Shape("Cheek_R", head, Disc(0.025f), cheek, new(0.085f, 0.055f, 0.132f), Vector3.One, new Vector3(0f, 30f, 0f));
        var mouth = Shape("Mouth", head, SphereMesh, mouthColour, new(0f, 0.035f, 0.133f), new(0.05f, 0.022f, 0.02f)).gameObject;

        // Eyes: whites and irises behind the lids of the face mesh, which the blend shapes close.
        var eyes = Pivot("Eyes", head, new Vector3(0f, 0.115f, 0.128f));
        foreach (int side in new[] { -1, 1 })
        {
            // Side -1 is the left eye at negative X, the same placement BabyFace uses for its
            // lids. The discs are stacked in depth at 0, 0.002 and 0.003, with the lids from 0.004
            // on, so each layer shows in front of the one before it.
            float x = side * BabyFace.EYE_SPACING;
            Shape(side < 0 ? "Eye_L" : "Eye_R", eyes, Disc(BabyFace.EYE_RADIUS), eyeWhite, new(x, 0f, 0f), Vector3.One);
            Shape(side < 0 ? "Iris_L" : "Iris_R", eyes, Disc(BabyFace.EYE_RADIUS * 0.6f), iris, new(x, -0.004f, 0.002f), Vector3.One);
            Shape(side < 0 ? "Pupil_L" : "Pupil_R", eyes, Disc(BabyFace.EYE_RADIUS * 0.3f), Colour("Pupil", "#1A1A2A"), new(x, -0.004f, 0.003f), Vector3.One);
        }
        var faceObj = new GameObject("Face", eyes);
        var face = faceObj.AddComponent<SkinnedMeshRenderer>();
        face.sharedMesh = BabyFace.Build();
        // The order follows the sub-meshes of the face: lids take skin, brows take hair.
        face.sharedMaterials = new Material?[] { skin, hair };

        foreach (int side in new[] { -1, 1 })
        {
            // These names complete the paths in BabyClips. The pivot sits at the shoulder, so the
            // capsule, hand and sleeve below it swing as one.
            var arm = Pivot(side < 0 ? "Arm_L" : "Arm_R", hips, new Vector3(side * 0.125f, 0.19f, 0f));
            Shape("Upper", arm, CapsuleMesh, skin, new(0f, -0.08f, 0f), new(0.075f, 0.08f, 0.075f));
            Shape("Hand", arm, SphereMesh, skin, new(0f, -0.165f, 0f), new(0.07f, 0.07f, 0.07f));
            pijama.Add(Shape("Pijama_Sleeve", arm, CapsuleMesh, skin, new(0f, -0.07f, 0f), new(0.085f, 0.07f, 0.085f)));
            var leg = Pivot(side < 0 ? "Leg_L" : "Leg_R", hips, new Vector3(side * 0.07f, -0.03f, 0f));
            Shape("Thigh", leg, CapsuleMesh, skin, new(0f, -0.09f, 0f), new(0.095f, 0.09f, 0.095f));
            Shape("Foot", leg, SphereMesh, skin, new(0f, -0.18f, 0.03f), new(0.08f, 0.06f, 0.11f));
            pijama.Add(Shape("Pijama_Leg", leg, CapsuleMesh, skin, new(0f, -0.09f, 0f), new(0.105f, 0.1f, 0.105f)));
        }

        var newDiaperObj = new GameObject("Diaper_Third_Party", hips);
        var newDiaper = newDiaperObj.AddComponent<SkinnedMeshRenderer>();
        newDiaper.sharedMesh = DiaperMesh.Build();
        newDiaper.sharedMaterial = Colour("Diaper_New", "#FFFFFF");
        // The diaper mesh has to supply three blend shapes; they are set to full weight here,
        // before the object is hidden.
        for (int i = 0; i < 3; i++)
        {
            newDiaper.SetBlendShapeWeight(i, 100f);
        }
        newDiaperObj.SetActive(false);

        foreach (var r in pijama.Concat(clothes))
        {
            r.gameObject.SetActive(false);
        }
        return new BabyRig(model, hips, head, face, worn, newDiaper, pijama.ToArray(), clothes.ToArray(), mouth);
    }
}
