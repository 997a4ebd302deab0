/*
 * Switches the bathroom between two states, crawling on the floor and lying in the tub, by
 * swapping cameras, interface panels, colliders, the navigation agent and the tub's glow and
 * trigger. EnterBathtube saves the baby's rotation and scale, poses it in the water and starts a
 * routine on the body component. ExitBathtube reverses this from the values and the routine handle
 * stored on entry, so the two calls must alternate, entering first. The scene builders fill in the
 * references, and the object and component references are null-checked before use.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Bath;

/// <summary>Moves the baby into the tub (close-up camera, soap collider, cleanliness rising) and out again.</summary>
public sealed class BathroomManager : Component
{
    public Camera? cameraMain;
    public GameObject? cameraBathtube;
    public GameObject? particlesBathtubeObj;
    public GameObject? triggerBathtubeObj;
    public Transform? transformBabyMain;
    public GameObject? mainGUIObj;
    public GameObject? bathtubeGUIObj;
    public GameObject? diaperObj;
    public Collider? colliderBaby;
    public Collider? colliderBabySoapArea;
    public AudioSource? audioBathtube;
    public Cradlewood.Engine.Audio.AudioClip? splashSound;

    /// <summary>Where the baby lies in the water and where it sits after the bath; set in the scene.</summary>
    public Vector3 bathtubePosition;
    /// <summary>
    /// Degrees about X, Y and Z, applied as a local rotation, while bathtubePosition is a world
    /// position.
    /// </summary>
    public Vector3 bathtubeEuler;
    public Vector3 bathtubeScale = Vector3.One;
    public Vector3 afterBathtubePosition;

    public CharacterControllerBath? characterController;
    public BodyInitializeBath? bodyInitialize;
    public SoapMovement? soapMovement;

    private GameObject? mainObj;
    /// <summary>
    /// Local rotation and scale as they were before the bath. Each call to EnterBathtube overwrites
    /// them, so they hold the floor pose only if the baby is out of the tub when it is called.
    /// </summary>
    private Quaternion rememberedRotation = Quaternion.Identity;
    private Vector3 rememberedScale = Vector3.One;
    /// <summary>
    /// Handle of the routine started on entry, kept so that leaving can stop exactly that one; null
    /// while none is held.
    /// </summary>
    private Routine? rise;

    public bool IsInBathtube { get; private set; }

    public void Initialize(GameObject? root) => mainObj = root;

    public GameObject? GetMain() => mainObj;

    public void EnterBathtube()
    {
        IsInBathtube = true;
        if (bodyInitialize != null)
        {
            bodyInitialize.IsStartCleaningCharacter = false;
        }
        if (cameraMain != null)
        {
            cameraMain.enabled = false;
        }
        cameraBathtube?.SetActive(true);
        var agent = characterController?.agent;
        // The agent goes off before the transform is moved by hand below, and comes back on only
        // once the baby has been put down outside the tub.
        if (agent != null)
        {
            agent.enabled = false;
        }
        mainGUIObj?.SetActive(false);
        bathtubeGUIObj?.SetActive(true);
        if (characterController != null)
        {
            characterController.canMove = false;
        }

        // Position is not saved here, because leaving uses the fixed afterBathtubePosition instead
        // of returning to where the baby came from.
        if (transformBabyMain != null)
        {
            rememberedRotation = transformBabyMain.localRotation;
            rememberedScale = transformBabyMain.localScale;
            transformBabyMain.position = bathtubePosition;
            transformBabyMain.localRotation = MathUtil.FromEuler(bathtubeEuler.X, bathtubeEuler.Y, bathtubeEuler.Z);
            transformBabyMain.localScale = bathtubeScale;
        }
        if (bodyInitialize != null)
        {
            bodyInitialize.PreviewBody(bodyInitialize.LastSelectedBody);
            bodyInitialize.StopDiaperSmell();
            // The routine is started on bodyInitialize, so it has to be stopped through that same
            // component.
            rise = bodyInitialize.StartRoutine(bodyInitialize.IStartIncreasingDirtyValue());
        }
        SetColliders(inTub: true);
        diaperObj?.SetActive(false);

        characterController?.PlayClip(MainPrefsBath.ANIMATION_LYING);
        audioBathtube?.Play();
        audioBathtube?.PlayOneShot(splashSound);
        // Glow and trigger stay off during the bath and return at the very end of ExitBathtube,
        // after the baby has been moved away.
        particlesBathtubeObj?.SetActive(false);
        triggerBathtubeObj?.SetActive(false);
    }

    public void ExitBathtube()
    {
        IsInBathtube = false;
        soapMovement?.RemoveAllBubbles();

        if (cameraMain != null)
        {
            cameraMain.enabled = true;
        }
        cameraBathtube?.SetActive(false);
        var agent = characterController?.agent;
        if (transformBabyMain != null)
        {
            transformBabyMain.position = afterBathtubePosition;
            transformBabyMain.localRotation = rememberedRotation;
            transformBabyMain.localScale = rememberedScale;
        }
        // The transform already stands at the exit point when the agent is enabled, and Warp then
        // sets the agent to the same point, so both agree before movement is allowed again.
        if (agent != null)
        {
            agent.enabled = true;
            agent.Warp(afterBathtubePosition);
        }
        mainGUIObj?.SetActive(true);
        bathtubeGUIObj?.SetActive(false);
        if (characterController != null)
        {
            characterController.canMove = true;
        }

        bodyInitialize?.SetClothes(bodyInitialize.LastSelectedClothes);
        characterController?.PlayClip(MainPrefsBath.ANIMATION_IDLE + "0");
        SetColliders(inTub: false);

        if (rise != null && bodyInitialize != null)
        {
            bodyInitialize.StopRoutine(rise);
            rise = null;
        }
        // Stop comes before the splash because both use the same source.
        audioBathtube?.Stop();
        audioBathtube?.PlayOneShot(splashSound, 0.6f);

        if (bodyInitialize != null)
        {
            bodyInitialize.PreviewBody(bodyInitialize.LastSelectedBody);
            bodyInitialize.SetClothes(bodyInitialize.LastSelectedClothes);
        }
        particlesBathtubeObj?.SetActive(true);
        triggerBathtubeObj?.SetActive(true);
    }

    /// <summary>
    /// Keeps the two colliders opposite: in the tub the soap area is on and the body capsule off,
    /// outside the reverse.
    /// </summary>
    private void SetColliders(bool inTub)
    {
        if (colliderBaby != null)
        {
            colliderBaby.enabled = !inTub;
        }
        if (colliderBabySoapArea != null)
        {
            colliderBabySoapArea.enabled = inTub;
        }
    }
}
