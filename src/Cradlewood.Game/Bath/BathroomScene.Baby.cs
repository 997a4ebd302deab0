/*
 * Builds the bathroom's baby: a root with kinematic body, navigation agent, sound and animation,
 * the jointed model below it, dirt overlays and a hidden smell effect. BuildBaby hands the pieces
 * to the bathroom manager, the body component and the main bath object, which use them later.
 * BuildCameras reads the controller and the baby's transform stored here, so the baby has to be
 * built first.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Bath;
using Cradlewood.Game.Art.Care;
using static Cradlewood.Game.Core.RoomProps;
using EngineAnimation = Cradlewood.Engine.Animation.Animation;

namespace Cradlewood.Game.Bath;

public static partial class BathroomScene
{
    public const string BABY = "Baby_Bath";

    /// <summary>
    /// Needs mainBath.blendManager to be set already, since the face renderer is assigned to it
    /// without a null check. The controller is both returned and stored in mainBath.
    /// </summary>
    private static CharacterControllerBath BuildBaby(GameObject world, MainBath mainBath, BathroomManager manager, BodyInitializeBath body, BathArt art, RoomArt roomArt)
    {
        var m = roomArt.Materials;
        var mesh = roomArt.Meshes;
        var babyObj = world.AddChild(BABY, BABY_START);
        // Kinematic, so the agent and the bath code place the baby and physics forces do not.
        babyObj.AddComponent<Rigidbody>().isKinematic = true;
        var agent = babyObj.AddComponent<NavAgent>();
        agent.speed = 0.8f;
        agent.angularSpeed = 360f;
        var controller = babyObj.AddComponent<CharacterControllerBath>();
        controller.agent = agent;
        var animation = babyObj.AddComponent<EngineAnimation>();
        // Nothing plays by itself; clips start when they are asked for by name.
        animation.playAutomatically = false;
        controller.myAnimation = animation;
        controller.myAudio = babyObj.AddComponent<AudioSource>();
        controller.babyClickAudio = BabySounds.Voices();

        var globalMove = babyObj.AddChild(MainPrefsBath.GLOBAL_MOVE, Vector3.Zero);
        var capsule = globalMove.AddComponent<CapsuleCollider>();
        // Centre 0.38 and height 0.78 make the capsule reach from -0.01 to 0.77, so it stands on
        // the floor.
        capsule.center = new Vector3(0f, 0.38f, 0f);
        capsule.radius = 0.24f;
        capsule.height = 0.78f;
        var soapArea = babyObj.AddChild("Soap_Area", new Vector3(0f, 0.35f, 0f));
        soapArea.tag = MainPrefsBath.TAG_SOAPABLE;
        var soapBox = soapArea.AddComponent<BoxCollider>();
        soapBox.size = new Vector3(0.55f, 0.75f, 0.5f);
        // Starts off while the capsule starts on, which is the out-of-tub state that the manager's
        // SetColliders later swaps.
        soapBox.enabled = false;
        manager.colliderBaby = capsule;
        manager.colliderBabySoapArea = soapBox;
        manager.transformBabyMain = babyObj.transform;
        manager.characterController = controller;

        // Turned 90 degrees about X to lie flat, and raised by 0.001 so that it does not flicker
        // against the floor, whose top is at zero.
        controller.shadow = Prop(babyObj, "Shadow", mesh.ShadowQuad, m.Shadow, new Vector3(0f, 0.001f, 0f), new Vector3(0.12f, 0.25f, 0.01f), new Vector3(90f, 0f, 0f));
        // A child of the world and not of the baby, so the marker stays where it is put while the
        // baby crawls towards it.
        var click = Prop(world, "Click_Point", mesh.Cylinder, art.TubGlow, Vector3.Zero, new Vector3(0.2f, 0.005f, 0.2f));
        click.SetActive(false);
        click.AddComponent<ClickPointBath>();
        controller.clickEffect = click;

        // The room's jointed baby with its clips, so it crawls, stands and lies as it does in the room.
        var rig = BabyModel.Build(babyObj.transform);
        foreach (var clip in BabyClips.All())
        {
            animation.AddClip(clip);
        }
        var hips = rig.Hips;
        // Torso, hair and both irises are required: if the model lacks one of these paths,
        // building fails here with a null reference. The limb loop below is lenient and skips what
        // it cannot find.
        var bodyPart = hips.Find("Torso")!.gameObject;
        var diaper = rig.WornDiaper.gameObject;
        var hair = rig.Head.Find("Hair")!.gameObject;
        var eyeL = rig.Head.Find("Eyes/Iris_L")!.gameObject;
        var eyeR = rig.Head.Find("Eyes/Iris_R")!.gameObject;
        // The dirt shells hang on the hips and the head, so they follow those joints through every
        // clip.
        var dirtBody = Prop(hips.gameObject, "Dirt_Body", mesh.Sphere, art.Dirt, new Vector3(0f, 0.11f, 0f), new Vector3(0.255f, 0.305f, 0.215f));
        var dirtHead = Prop(rig.Head.gameObject, "Dirt_Head", mesh.Sphere, art.Dirt, new Vector3(0f, 0.1f, 0f), new Vector3(0.305f, 0.295f, 0.285f));
        var limbs = new List<Renderer>();
        // Paths are relative to the hips, so the head and limbs are reached from there. A name
        // without an object or without a renderer is left out of the list.
        foreach (var name in new[] { "Head/Skull", "Head/Ear_L", "Head/Ear_R", "Head/Nose", "Arm_L/Upper", "Arm_L/Hand", "Arm_R/Upper", "Arm_R/Hand", "Leg_L/Thigh", "Leg_L/Foot", "Leg_R/Thigh", "Leg_R/Foot" })
        {
            if (hips.Find(name)?.GetComponent<Renderer>() is { } r)
            {
                limbs.Add(r);
            }
        }
        mainBath.blendManager!.characterRenderer = rig.Face;

        body.body = art.Skins;
        body.hair = art.Hairs;
        body.eyes = art.Eyes;
        // The array carries meaning by position alone: 0 is the torso, 1 the hair, 2 and 3 the
        // left and right iris. Keep this order when changing parts.
        body.bodyParts = new GameObject?[] { bodyPart, hair, eyeL, eyeR };
        body.bodyMeshRenderer = bodyPart.GetComponent<Renderer>();
        body.rendererDiaper = diaper.GetComponent<Renderer>();
        manager.diaperObj = diaper;
        // Limbs and face are not among bodyParts, so this component receives them separately,
        // together with the body component.
        var mirror = babyObj.AddComponent<SkinMirrorBath>();
        mirror.bodyInitialize = body;
        mirror.targets = limbs.ToArray();
        mirror.face = rig.Face;
        var dirt = babyObj.AddComponent<DirtLookBath>();
        dirt.bodyInitialize = body;
        dirt.overlays = new[] { dirtBody.GetComponent<Renderer>()!, dirtHead.GetComponent<Renderer>()! };

        var smell = babyObj.AddChild("Diaper_Smell", new Vector3(0f, 0.3f, -0.1f));
        var ps = smell.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 1.4f;
        ps.main.startSpeed = 0.3f;
        ps.main.startSize = 0.09f;
        ps.main.startColor = new Color(0.65f, 0.8f, 0.35f, 0.8f);
        // At 7 particles a second living 1.4 seconds, about ten are in the air at once.
        ps.emission.rateOverTime = 7f;
        smell.SetActive(false);
        body.diaperSmellObj = smell;
        body.diaperSmell = ps;

        mainBath.characterController = controller;
        return controller;
    }
}
