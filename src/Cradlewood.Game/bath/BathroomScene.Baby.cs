/*
 * Assembles the bathroom baby from primitive meshes and wires it to the components that drive it.
 * BuildBaby makes the root with its agent, controller and animation, then the colliders, the
 * visible model and the diaper smell. References are handed over as the parts appear: the manager
 * gets colliders and diaper, the body component gets materials and renderers, and the main
 * component gets the controller. Those receivers must exist before the call. The model's pivot
 * names are shared with BathBabyClips, whose tracks find them by path.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.art;
using Cradlewood.Game.art.bath;
using static Cradlewood.Game.core.RoomProps;
using EngineAnimation = Cradlewood.Engine.Animation.Animation;

namespace Cradlewood.Game.bath;

public static partial class BathroomScene
{
    public const string BABY = "Baby_Bath";

    private static CharacterControllerBath BuildBaby(GameObject world, MainBath mainBath, BathroomManager manager, BodyInitializeBath body, BathArt art, RoomArt roomArt)
    {
        var m = roomArt.Materials;
        var mesh = roomArt.Meshes;
        var babyObj = world.AddChild(BABY, BABY_START);
        // Kinematic, so physics forces do not push the body while the agent moves it.
        babyObj.AddComponent<Rigidbody>().isKinematic = true;
        var agent = babyObj.AddComponent<NavAgent>();
        agent.speed = 0.8f;
        agent.angularSpeed = 360f;
        var controller = babyObj.AddComponent<CharacterControllerBath>();
        controller.agent = agent;
        var animation = babyObj.AddComponent<EngineAnimation>();
        // The clip paths begin with "Model", so the animation component has to sit on this root,
        // the direct parent of the model built below.
        foreach (var clip in BathBabyClips.All())
        {
            animation.AddClip(clip);
        }
        animation.playAutomatically = false;
        controller.myAnimation = animation;
        controller.myAudio = babyObj.AddComponent<AudioSource>();
        controller.babyClickAudio = new AudioClip?[] { roomArt.Pop, roomArt.Chime };

        var globalMove = babyObj.AddChild(MainPrefsBath.GLOBAL_MOVE, Vector3.Zero);
        // Centre 0.38 and height 0.78 make the capsule reach from about -0.01 to 0.77, the full
        // standing body.
        var capsule = globalMove.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.38f, 0f);
        capsule.radius = 0.24f;
        capsule.height = 0.78f;
        var soapArea = babyObj.AddChild("Soap_Area", new Vector3(0f, 0.35f, 0f));
        soapArea.tag = MainPrefsBath.TAG_SOAPABLE;
        var soapBox = soapArea.AddComponent<BoxCollider>();
        soapBox.size = new Vector3(0.55f, 0.75f, 0.5f);
        // Starts disabled while the capsule is live, so the larger soap box does not catch hits
        // meant for the baby. The manager gets both below and can switch between them.
        soapBox.enabled = false;
        manager.colliderBaby = capsule;
        manager.colliderBabySoapArea = soapBox;
        manager.transformBabyMain = babyObj.transform;
        manager.characterController = controller;

        // The quad is turned 90 degrees to lie flat and lifted by 0.001 so that it does not
        // flicker against the floor.
        controller.shadow = Prop(babyObj, "Shadow", mesh.ShadowQuad, m.Shadow, new Vector3(0f, 0.001f, 0f), new Vector3(0.12f, 0.25f, 0.01f), new Vector3(90f, 0f, 0f));
        // Parented to the world rather than the baby, so the marker stays where it was put while
        // the baby walks off.
        var click = Prop(world, "Click_Point", mesh.Cylinder, art.TubGlow, Vector3.Zero, new Vector3(0.2f, 0.005f, 0.2f));
        click.SetActive(false);
        click.AddComponent<ClickPointBath>();
        controller.clickEffect = click;

        // The model sits on the floor facing +z; the limbs are pivots so the clips can swing them.
        var model = babyObj.AddChild("Model");
        // Index 0 is the starting look, which means the skin, hair and eye arrays each need at
        // least one entry.
        var skin = art.Skins[0];
        var bodyPart = Prop(model, "Body", mesh.Body, skin, new Vector3(0f, 0.02f, 0f), new Vector3(0.45f, 0.45f, 0.4f));
        var diaper = Prop(model, "Diaper", mesh.DiaperShape, roomArt.Items.Diaper(core.MainPrefs.DIAPER_DEFAULT), new Vector3(0f, 0.015f, 0f), new Vector3(0.47f, 0.46f, 0.42f));
        // The same mesh as the body, 0.01 larger on each axis, so the dirt forms a shell around
        // the skin instead of sharing its surface. Dirt_Head does the same with 0.005.
        var dirtBody = Prop(model, "Dirt_Body", mesh.Body, art.Dirt, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.46f, 0.41f));
        var head = model.AddChild("Head", new Vector3(0f, 0.58f, 0.01f));
        var headBall = Prop(head, "Head_Ball", mesh.Sphere, skin, Vector3.Zero, new Vector3(0.38f, 0.37f, 0.36f));
        var dirtHead = Prop(head, "Dirt_Head", mesh.Sphere, art.Dirt, Vector3.Zero, new Vector3(0.385f, 0.375f, 0.365f));
        var hair = Prop(head, "Hair", mesh.Sphere, art.Hairs[0], new Vector3(0f, 0.1f, -0.02f), new Vector3(0.34f, 0.2f, 0.32f));
        var eyeL = Prop(head, "Eye_Left", mesh.Sphere, art.Eyes[0], new Vector3(-0.075f, 0.02f, 0.165f), new Vector3(0.06f, 0.075f, 0.04f));
        var eyeR = Prop(head, "Eye_Right", mesh.Sphere, art.Eyes[0], new Vector3(0.075f, 0.02f, 0.165f), new Vector3(0.06f, 0.075f, 0.04f));
        Prop(head, "Mouth", mesh.Sphere, m.Mouth, new Vector3(0f, -0.08f, 0.17f), new Vector3(0.06f, 0.025f, 0.02f));
        Prop(head, "Cheek_L", mesh.Sphere, m.Cheek, new Vector3(-0.11f, -0.04f, 0.14f), new Vector3(0.05f, 0.035f, 0.02f));
        Prop(head, "Cheek_R", mesh.Sphere, m.Cheek, new Vector3(0.11f, -0.04f, 0.14f), new Vector3(0.05f, 0.035f, 0.02f));
        // Collects the skin-coloured renderers other than the body, starting with the head; the
        // loop below adds four limbs, making five.
        var limbs = new List<Renderer> { headBall.GetComponent<Renderer>()! };
        foreach (var (name, pos) in new[] { ("Arm_L", new Vector3(-0.2f, 0.36f, 0.02f)), ("Arm_R", new Vector3(0.2f, 0.36f, 0.02f)), ("Leg_L", new Vector3(-0.11f, 0.1f, 0.05f)), ("Leg_R", new Vector3(0.11f, 0.1f, 0.05f)) })
        {
            // The pivot sits at the shoulder or hip and the mesh hangs off it, so turning the
            // pivot swings the limb from its joint rather than about its middle.
            var pivot = model.AddChild(name, pos);
            bool arm = name.StartsWith("Arm", StringComparison.Ordinal);
            // Arms hang 0.12 below their pivot. Legs are shifted 0.1 forward and turned 90
            // degrees, so they point along +z and the rest pose is sitting.
            var limb = Prop(pivot, name + "_Mesh", mesh.Capsule, skin, arm ? new Vector3(0f, -0.12f, 0f) : new Vector3(0f, -0.02f, 0.1f),
                arm ? new Vector3(0.09f, 0.14f, 0.09f) : new Vector3(0.1f, 0.13f, 0.1f), arm ? null : new Vector3(90f, 0f, 0f));
            limbs.Add(limb.GetComponent<Renderer>()!);
        }

        body.body = art.Skins;
        body.hair = art.Hairs;
        body.eyes = art.Eyes;
        // The order is body, hair, left eye, right eye. Head and limbs are not listed, because
        // they reach the skin mirror through its targets.
        body.bodyParts = new GameObject?[] { bodyPart, hair, eyeL, eyeR };
        body.bodyMeshRenderer = bodyPart.GetComponent<Renderer>();
        body.rendererDiaper = diaper.GetComponent<Renderer>();
        manager.diaperObj = diaper;
        var mirror = babyObj.AddComponent<SkinMirrorBath>();
        mirror.bodyInitialize = body;
        // The mirror gets the same body component that holds the skins, so head and limbs can
        // follow the body's choice.
        mirror.targets = limbs.ToArray();
        var dirt = babyObj.AddComponent<DirtLookBath>();
        dirt.bodyInitialize = body;
        dirt.overlays = new[] { dirtBody.GetComponent<Renderer>()!, dirtHead.GetComponent<Renderer>()! };

        var smell = babyObj.AddChild("Diaper_Smell", new Vector3(0f, 0.3f, -0.1f));
        var ps = smell.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 1.4f;
        ps.main.startSpeed = 0.3f;
        ps.main.startSize = 0.09f;
        ps.main.startColor = new Color(0.65f, 0.8f, 0.35f, 0.8f);
        // At 7 particles a second living 1.4 seconds each, about 10 are in the air at once.
        ps.emission.rateOverTime = 7f;
        // Hidden until needed; the body component keeps both the object, to switch it, and the
        // particle system.
        smell.SetActive(false);
        body.diaperSmellObj = smell;
        body.diaperSmell = ps;

        mainBath.characterController = controller;
        return controller;
    }
}
