/*
 * Turns the care room's bare baby object into a complete one, with model, movement, animation,
 * sounds, colliders and effects. BuildBaby starts with the rig, because the outfit needs its
 * renderers and the mouth its head, and returns it to the caller. Everything else is stored in
 * fields of the MainBaby that was passed in. The body, shadow and sleeping letter are reused if
 * they already exist and created if not.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.art.care;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

public static partial class CareScene
{
    private static BabyRig BuildBaby(MainBaby baby)
    {
        var root = baby.gameObject;
        var rig = BabyModel.Build(root.transform);

        var agent = root.AddComponent<NavAgent>();
        // The walking speed is read once here, so a later change to walkDownSpeed does not reach
        // the agent by itself.
        agent.speed = baby.walkDownSpeed;
        agent.angularSpeed = 540f;
        baby.agent = agent;

        var animation = root.AddComponent<Animation>();
        animation.playAutomatically = false;
        foreach (var clip in BabyClips.All())
        {
            animation.AddClip(clip);
        }
        baby.myAnimation = animation;

        var voices = root.AddComponent<AudioSource>();
        voices.playOnAwake = false;
        baby.myAudio = voices;
        baby.babyClickAudio = BabySounds.Voices();
        baby.click = ProceduralSounds.Click();
        var steps = new GameObject("Footsteps", root.transform).AddComponent<AudioSource>();
        steps.clip = BabySounds.Footsteps();
        steps.loop = true;
        steps.volume = 0.4f;
        // Set to loop but disabled, so the steps stay silent until the source is enabled.
        steps.enabled = false;
        baby.audioSourceFootsteps = steps;

        root.AddComponent<BabyOutfit>();
        var outfit = root.GetComponent<BabyOutfit>()!;
        outfit.pijamaRenderers = rig.Pijama;
        outfit.clothesRenderers = rig.Clothes;

        // The body the player taps to make the baby stand up.
        var body = root.transform.Find(MainPrefs.GLOBAL_MOVE)?.gameObject ?? new GameObject(MainPrefs.GLOBAL_MOVE, root.transform);
        body.transform.localPosition = new Vector3(0f, 0.25f, 0f);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.radius = 0.2f;
        capsule.height = 0.6f;

        // A child of the head, so the target for the bottle moves with the head's animation.
        var mouth = new GameObject("Mouth_Trigger", rig.Head);
        mouth.transform.localPosition = new Vector3(0f, 0.035f, 0.14f);
        mouth.tag = MainPrefs.TAG_MOUTH;
        var mouthCollider = mouth.AddComponent<SphereCollider>();
        mouthCollider.radius = 0.05f;
        // A trigger reports the overlap without pushing the bottle away.
        mouthCollider.isTrigger = true;

        var shadow = baby.shadow ?? new GameObject(MainPrefs.SHADOW, root.transform);
        // The disc is built upright; a quarter turn about x lays it on the floor.
        shadow.transform.localRotation = MathUtil.FromEuler(90f, 0f, 0f);
        shadow.AddComponent<MeshFilter>().sharedMesh = CareArt.Disc(1f, 20);
        shadow.AddComponent<MeshRenderer>().sharedMaterial = new Material("Baby_Shadow") { color = new Color(0f, 0f, 0f, 0.35f), transparent = true };
        baby.shadow = shadow;

        var z = baby.sleepingZ ?? new GameObject(MainPrefs.SLEEPING_Z, root.transform);
        z.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        var letter = z.AddComponent<TextMesh>();
        letter.text = "Z";
        letter.color = new Color(0.35f, 0.45f, 1f);
        letter.characterSize = 0.12f;
        letter.anchor = TextMeshAnchor.MiddleCenter;
        z.AddComponent<SleepingZ>();
        z.SetActive(false);
        baby.sleepingZ = z;

        // Placed beside the baby, not under it, so the marker does not travel along when the baby
        // walks.
        var marker = new GameObject("Click_Effect", root.transform.parent);
        marker.transform.localRotation = MathUtil.FromEuler(90f, 0f, 0f);
        // Zero size in the disc's plane keeps the marker invisible until something scales it up.
        marker.transform.localScale = new Vector3(0f, 0f, 1f);
        marker.AddComponent<MeshFilter>().sharedMesh = CareArt.Disc(1f, 24);
        marker.AddComponent<MeshRenderer>().sharedMaterial = new Material("Click_Effect") { color = new Color(1f, 1f, 1f, 0.7f), transparent = true };
        baby.clickEffect = marker.AddComponent<CirclePoint>();
        // Must follow the line above, since the height comes from the component just added.
        marker.transform.position = new Vector3(0f, baby.clickEffect.yConst, 0f);
        return rig;
    }
}
