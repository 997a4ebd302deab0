/*
 * Assembles the baby under the MainBaby's object and connects its parts to the code that drives
 * them. BuildBaby replaces the still model with a jointed rig, and the later steps draw on that
 * rig: the diaper event, the blend manager, the outfit layers and the mouth trigger each get a
 * part of it. Animation, voices and footsteps are added to the same root, and BuildTapMarker
 * prepares the floor marker. The rig is returned to the caller.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

public static partial class CareScene
{
    private static BabyRig BuildBaby(Scene scene, Main main, MainBaby baby)
    {
        var root = baby.gameObject;
        // The jointed baby takes the place of the room's still one.
        if (root.transform.Find("Baby_Model") is { } still)
        {
            // Removed at once, so the still model is gone before the new one is built under the
            // same root.
            scene.Host.DestroyImmediate(still.gameObject);
        }
        var rig = BabyModel.Build(root.transform);
        if (main.diaperEvent != null)
        {
            main.diaperEvent.rendererDiaperInModel = rig.WornDiaper.gameObject;
        }
        if (main.blendManager != null)
        {
            main.blendManager.characterRenderer = rig.Face;
        }

        var animation = root.AddComponent<Animation>();
        // Adding the clips starts none of them; playback waits for a call through
        // baby.myAnimation.
        animation.playAutomatically = false;
        foreach (var clip in BabyClips.All())
        {
            animation.AddClip(clip);
        }
        baby.myAnimation = animation;
        root.AddComponent<SleepPlacement>();

        var voices = root.AddComponent<AudioSource>();
        voices.playOnAwake = false;
        baby.myAudio = voices;
        baby.babyClickAudio = BabySounds.Voices();
        baby.click = ProceduralSounds.Click();
        var roomArt = Cradlewood.Game.Art.RoomArt.For(scene.Host);
        baby.sleepSound = roomArt.Sleep;
        baby.wakeSound = roomArt.Wake;
        var steps = new GameObject("Footsteps", root.transform).AddComponent<AudioSource>();
        steps.clip = BabySounds.Footsteps();
        steps.loop = true;
        steps.volume = 0.4f;
        // The looping step sound starts disabled, so it stays silent until the source is enabled.
        steps.enabled = false;
        baby.audioSourceFootsteps = steps;

        var outfit = root.AddComponent<BabyOutfit>();
        // BabyOutfit shows and hides these layers as whole groups, so each array must hold just
        // the renderers of its own layer.
        outfit.pijamaRenderers = rig.Pijama;
        outfit.clothesRenderers = rig.Clothes;

        // Parented to the head, so the trigger moves with it. BottleMovement looks for this tag
        // when the bottle enters a collider, and starts the eating from there.
        var mouth = new GameObject("Mouth_Trigger", rig.Head);
        mouth.transform.localPosition = new Vector3(0f, 0.035f, 0.14f);
        mouth.tag = MainPrefs.TAG_MOUTH;
        var mouthCollider = mouth.AddComponent<SphereCollider>();
        mouthCollider.radius = 0.05f;
        mouthCollider.isTrigger = true;

        baby.sleepingZ?.AddComponent<SleepingZ>();
        baby.textureShareInstructions = HintTextures.ShareInstructions();
        BuildTapMarker(scene, baby);
        return rig;
    }

    // The marker is a flat disc in its own x-y plane lying on the floor, so that its x and y scale grow it.
    private static void BuildTapMarker(Scene scene, MainBaby baby)
    {
        // Uses the scene's own marker when there is one; otherwise a new object is made beside the
        // baby, under the same parent.
        var marker = scene.AllObjects().FirstOrDefault(o => o.name == "Circle_Point") ?? new GameObject("Circle_Point", baby.transform.parent);
        (marker.GetComponent<MeshFilter>() ?? marker.AddComponent<MeshFilter>()).sharedMesh = CareArt.Disc(1f, 24);
        // A marker that already has a renderer keeps its material.
        if (marker.GetComponent<MeshRenderer>() == null)
        {
            marker.AddComponent<MeshRenderer>().sharedMaterial = new Material("Circle_Point") { color = new Color(1f, 1f, 1f, 0.7f), transparent = true };
        }
        marker.transform.localRotation = MathUtil.FromEuler(90f, 0f, 0f);
        // Zero x and y keep the disc invisible until something scales it up; z stays 1 because the
        // disc is flat along it.
        marker.transform.localScale = new Vector3(0f, 0f, 1f);
        baby.clickEffect = marker.AddComponent<CirclePoint>();
    }
}
