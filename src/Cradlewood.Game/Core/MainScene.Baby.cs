/*
 * Builds the baby's object tree in code: the root with its behaviour and navigation agent, and
 * below it the collider, shadow, sleeping letter, visible model and smell particles. Parts that
 * other components switch or recolour later are handed over as they are made, to the baby, to the
 * character values and to the diaper activity. BuildBaby calls BuildBabyModel for the visible
 * shapes and needs main.diaperEvent to be set beforehand.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;
using Cradlewood.Game.Care;
using static Cradlewood.Game.Core.RoomProps;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    public static readonly Vector3 BABY_START = new(0f, FLOOR_Y, 0.5f);

    private static MainBaby BuildBaby(GameObject world, CharacterValues values, Main main, RoomArt art)
    {
        var babyObj = world.AddChild(MainPrefs.BABY_MAIN, BABY_START);
        // Facing the room camera, which looks along +x.
        babyObj.transform.localRotation = MathUtil.FromEuler(0f, -110f, 0f);
        var baby = babyObj.AddComponent<MainBaby>();
        var agent = babyObj.AddComponent<NavAgent>();
        agent.speed = 0.8f;
        agent.angularSpeed = 360f;
        // The baby gets the agent directly, so it need not look the component up.
        baby.agent = agent;

        var body = babyObj.AddChild(MainPrefs.GLOBAL_MOVE, Vector3.Zero);
        var capsule = body.AddComponent<CapsuleCollider>();
        // With a height of 0.78 around 0.38 the capsule spans about -0.01 to 0.77, from just under
        // the floor to the top of the head.
        capsule.center = new Vector3(0f, 0.38f, 0f);
        capsule.radius = 0.24f;
        capsule.height = 0.78f;

        // Raised 0.001 above the floor so the two surfaces do not flicker through each other; the
        // 90 degree turn lays the upright quad flat.
        var shadow = Prop(babyObj, MainPrefs.SHADOW, art.Meshes.ShadowQuad, art.Materials.Shadow, new Vector3(0f, 0.001f, 0f),
            new Vector3(0.12f, 0.25f, 0.01f), new Vector3(90f, 0f, 0f));
        baby.shadow = shadow;

        var z = babyObj.AddChild(MainPrefs.SLEEPING_Z, new Vector3(0f, 0.95f, 0f));
        var letter = z.AddComponent<TextMesh>();
        letter.text = "Z";
        letter.characterSize = 0.25f;
        letter.color = Color.FromHtml("#8EA8FF");
        letter.anchor = TextMeshAnchor.MiddleCenter;
        // Starts hidden; the baby holds the reference with which to show it.
        z.SetActive(false);
        baby.sleepingZ = z;

        var model = babyObj.AddChild("Baby_Model");
        // The null-forgiving mark only silences the compiler: with no diaperEvent this line
        // throws, so that component must be assigned before the baby is built.
        main.diaperEvent!.rendererDiaperInModel = BuildBabyModel(model, art);

        var smell = babyObj.AddChild("Diaper_Smell", new Vector3(0f, 0.3f, -0.1f));
        var puffs = smell.AddChild("Diaper_Smell_Particles");
        // Tips the cone's axis from +z to straight up, so the puffs rise.
        puffs.transform.localRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        var ps = puffs.AddComponent<ParticleSystem>();
        // Nothing is emitted until the system is played explicitly.
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 1.4f;
        ps.main.startSpeed = 0.3f;
        ps.main.startSize = 0.09f;
        ps.main.startColor = new Color(0.65f, 0.8f, 0.35f, 0.8f);
        ps.main.maxParticles = 30;
        // At 7 puffs a second living 1.4 s, about 10 exist at once, well under the limit of 30.
        ps.emission.rateOverTime = 7f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.radius = 0.12f;
        ps.shape.angle = 18f;
        ps.colorOverLifetime.enabled = true;
        // The colour drifts to a darker green. Opacity climbs from 0 to 0.8 in the first fifth of
        // the life, about 0.28 s, then falls back to 0, so puffs neither pop in nor vanish
        // abruptly.
        ps.colorOverLifetime.color = new Gradient().SetKeys(
            new[] { new GradientColorKey(new Color(0.65f, 0.8f, 0.35f), 0f), new GradientColorKey(new Color(0.55f, 0.7f, 0.3f), 1f) },
            new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.8f, 0.2f), new GradientAlphaKey(0f, 1f) });
        puffs.AddComponent<ParticleSystemRenderer>().sharedMaterial = art.Materials.Smell;
        // Hidden at first; the character values receive both the outer object and the particles
        // within it.
        smell.SetActive(false);
        values.diaperSmellObj = smell;
        values.diaperSmellParticles = puffs;
        return baby;
    }

    /// <summary>A sitting baby of simple shapes, facing +z; returns the diaper, whose material the diaper change swaps.</summary>
    private static GameObject BuildBabyModel(GameObject model, RoomArt art)
    {
        var m = art.Materials;
        var mesh = art.Meshes;
        Prop(model, "Body", mesh.Body, m.Skin, new Vector3(0f, 0.02f, 0f), new Vector3(0.45f, 0.45f, 0.4f));
        // A little larger than the body on every axis, 0.47 against 0.45 in width, so it lies
        // outside the skin.
        var diaper = Prop(model, "Diaper", mesh.DiaperShape, art.Items.Diaper(MainPrefs.DIAPER_DEFAULT), new Vector3(0f, 0.015f, 0f), new Vector3(0.47f, 0.46f, 0.42f));

        // The facial parts are placed relative to this point, so the mouth at -0.085 ends up at
        // 0.495 in the model.
        var head = model.AddChild("Head", new Vector3(0f, 0.58f, 0.01f));
        Prop(head, "Head_Ball", mesh.Sphere, m.Skin, Vector3.Zero, new Vector3(0.38f, 0.37f, 0.36f));
        Prop(head, "Hair", mesh.Sphere, m.Hair, new Vector3(0f, 0.075f, -0.025f), new Vector3(0.37f, 0.25f, 0.33f));
        Prop(head, "Hair_Curl", mesh.Sphere, m.Hair, new Vector3(0.02f, 0.19f, 0.06f), new Vector3(0.08f, 0.06f, 0.08f));
        // One pass for each side: sx mirrors the x positions, so the eyes lie at -0.07 and 0.07.
        foreach (var (side, sx) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var eye = Prop(head, "Eye_" + side, mesh.Sphere, m.EyeWhite, new Vector3(0.07f * sx, 0.0f, 0.155f), new Vector3(0.075f, 0.085f, 0.04f));
            // Eye, iris and pupil have their centres at 0.155, 0.172 and 0.181, each further
            // forward, so the smaller one is not buried in the larger.
            Prop(head, "Iris_" + side, mesh.Sphere, m.Iris, new Vector3(0.07f * sx, -0.004f, 0.172f), new Vector3(0.05f, 0.058f, 0.02f));
            Prop(head, "Pupil_" + side, mesh.Sphere, m.Pupil, new Vector3(0.07f * sx, -0.004f, 0.181f), new Vector3(0.024f, 0.028f, 0.01f));
            Prop(head, "Lid_" + side, mesh.Sphere, m.Skin, new Vector3(0.07f * sx, 0.03f, 0.158f), new Vector3(0.082f, 0.01f, 0.045f));
            Prop(head, "Cheek_" + side, mesh.Sphere, m.Cheek, new Vector3(0.11f * sx, -0.06f, 0.13f), new Vector3(0.07f, 0.045f, 0.03f));
            Prop(head, "Ear_" + side, mesh.Sphere, m.Skin, new Vector3(0.185f * sx, 0f, 0f), new Vector3(0.05f, 0.08f, 0.05f));
            _ = eye;
            // The hand sits at the lower end of the arm, wherever the arm points.
            var shoulder = new Vector3(0.19f * sx, 0.27f, 0.04f);
            // The sideways tilt changes sign with the side, so the arms mirror each other; the
            // forward tilt is the same for both.
            var armTurn = new Vector3(20f, 0f, 28f * sx);
            Prop(model, "Arm_" + side, mesh.Capsule, m.Skin, shoulder, new Vector3(0.085f, 0.12f, 0.085f), armTurn);
            // Turns a downward offset of 0.13 by the arm's own rotation and adds it to the
            // shoulder, so changing armTurn moves the hand along with the arm.
            var hand = shoulder + Vector3.Transform(new Vector3(0f, -0.13f, 0f), MathUtil.FromEuler(armTurn));
            Prop(model, "Hand_" + side, mesh.Sphere, m.Skin, hand, new Vector3(0.08f));
            Prop(model, "Leg_" + side, mesh.Capsule, m.Skin, new Vector3(0.1f * sx, 0.07f, 0.16f), new Vector3(0.1f, 0.13f, 0.1f), new Vector3(90f, 10f * sx, 0f));
            Prop(model, "Foot_" + side, mesh.Sphere, m.Skin, new Vector3(0.12f * sx, 0.08f, 0.32f), new Vector3(0.09f, 0.11f, 0.07f));
        }
        Prop(head, "Nose", mesh.Sphere, m.Skin, new Vector3(0f, -0.035f, 0.178f), new Vector3(0.035f, 0.028f, 0.03f));
        // The tag lets other code recognise the mouth without relying on the object's name.
        Prop(head, "Mouth", mesh.Sphere, m.Mouth, new Vector3(0f, -0.085f, 0.16f), new Vector3(0.05f, 0.018f, 0.02f)).tag = MainPrefs.TAG_MOUTH;
        return diaper;
    }
}
