/*
 * Holds the baby's scene references and activity flags and drives its frame. Initialize has to run
 * first: it fills in missing references, sets the starting state and raises IsInitialized, and
 * until then Update does nothing. Each frame handles a tap before the crawling, sleep and
 * upright-walk steps, so these work with the flags and destination the tap has just set. The small
 * wrappers at the end let callers animate, move and sync without testing for a missing agent,
 * animation or network manager.
 */
using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>The local baby in the room: moves where the player taps, stands up, crawls for fun, and runs the care activities.</summary>
public sealed partial class MainBaby : Component
{
    public const int MAX_STEPS_FOR_FUN_XP = 100;
    public const float WAIT_SHARING_INSTRUCTIONS = 1.5f;

    public Main? main;

    // Set in the scene.
    public NavAgent? agent;
    public Animation? myAnimation;
    public GameObject? mainCamera;
    public GameObject? foodCamera;
    public GameObject? diapersCamera;
    public CameraMovement? cameraMovement;
    public GameObject? sleepTarget;
    public GameObject? wakeupTarget;
    public GameObject? wakeupTargetStep1;
    public GameObject? coverletHint;
    public GameObject? bottle;
    public CirclePoint? clickEffect;
    public AudioClip?[] babyClickAudio = Array.Empty<AudioClip?>();
    public AudioClip? click;
    public AudioClip? sleepSound;
    public AudioClip? wakeSound;
    public AudioSource? audioSourceFootsteps;
    public Texture2D? textureShareInstructions;

    // Found at initialisation.
    public GameObject? coverlet;
    public SkinnedMeshRenderer? coverletRenderer;
    public GameObject? sleepingZ;
    public GameObject? shadow;
    public AudioSource? myAudio;

    // What the baby is doing.
    public bool IsFoodStarted { get; set; }
    public bool IsChangingDiaper { get; set; }
    /// <summary>
    /// Bedtime has been asked for but can still be called off: a tap that moves the baby clears
    /// this flag, whereas isSleeping makes RoomRefusal turn the tap down.
    /// </summary>
    public bool goSleep;
    public bool isSleeping;
    /// <summary>
    /// False until Initialize. While it is false a tap neither moves the baby nor stands it up, and
    /// ShowSliderMenu does not open the slider.
    /// </summary>
    public bool canMove;
    public bool IsButtonSleepBlocked;
    /// <summary>
    /// Set by StandUp for the upright walk. While it holds, CanStandUp refuses a second start and
    /// ShowSliderMenu does not open the slider.
    /// </summary>
    public bool isWalking;

    // Upright walk.
    public float walkTimer;
    public float walkTime = 2.5f;
    /// <summary>
    /// StandUp gives the agent this speed, which is lower than walkDownSpeed.
    /// </summary>
    public float walkUpSpeed = 0.55f;
    public float walkDownSpeed = 0.8f;

    // Shadow shapes.
    public Vector3 shadowDownWalkPos = new(0f, 0.001f, 0f);
    public Vector3 shadowDownWalkScale = new(0.12f, 0.25f, 0.01f);
    /// <summary>
    /// For an upright baby the shadow moves 0.08 along negative local z and its y scale shrinks
    /// from 0.25 to 0.17.
    /// </summary>
    public Vector3 shadowUpWalkPos = new(0f, 0.001f, -0.08f);
    public Vector3 shadowUpWalkScale = new(0.12f, 0.17f, 0.01f);

    public int counterStepsForFun;

    /// <summary>Initialisation is done; before it the baby ignores the frame.</summary>
    public bool IsInitialized { get; private set; }

    public void Initialize(Main root)
    {
        main = root;
        canMove = true;
        // The ??= assignments keep a reference that is already set, so only missing ones are
        // looked up.
        myAudio ??= GetComponent<AudioSource>();
        // The search takes in inactive objects, so a coverlet hidden in the scene is still found.
        // HandleTap compares the tapped object with this same name.
        coverlet ??= Host.FindIncludingInactive(MainPrefs.COVERLET);
        coverletRenderer ??= coverlet?.GetComponentInChildren<SkinnedMeshRenderer>(true);
        sleepingZ ??= Host.FindIncludingInactive(MainPrefs.SLEEPING_Z);
        sleepingZ?.SetActive(false);
        shadow ??= Host.FindIncludingInactive(MainPrefs.SHADOW);
        SwitchCamera(mainCamera);
        SetShadow(false);
        SetClipSpeeds();
        // Raised last, so Update starts its work only when references, camera, shadow and clip
        // speeds are in place.
        IsInitialized = true;
    }

    // State queries of the other activities.
    public bool IsPercentEventStarted() => IsFoodStarted || IsChangingDiaper || goSleep || isSleeping;

    public bool IsGoingToSleep() => goSleep;

    public bool IsGoSleep() => goSleep;

    public bool IsSleeping() => isSleeping;

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }
        if (Input.PointerDown)
        {
            HandleTap();
        }
        Crawling();
        SleepStep();
        UprightWalk();
    }

    /// <summary>Deactivates the three care cameras, then activates the one given.</summary>
    public void SwitchCamera(GameObject? cameraObj)
    {
        // All three go off before one comes on, so passing the camera that is already active still
        // ends with it active; null leaves all three off.
        mainCamera?.SetActive(false);
        foodCamera?.SetActive(false);
        diapersCamera?.SetActive(false);
        cameraObj?.SetActive(true);
    }

    /// <summary>Stops the baby where it stands.</summary>
    public void StopAgent()
    {
        if (agent != null && agent.isActiveAndEnabled)
        {
            // Sending the agent to its own position ends the current path. An inactive or disabled
            // agent is left alone, since it cannot take a destination.
            agent.SetDestination(transform.position);
        }
        // Footsteps are silenced even when there is no usable agent.
        if (audioSourceFootsteps != null)
        {
            audioSourceFootsteps.enabled = false;
        }
    }

    private void SetShadow(bool upright)
    {
        if (shadow == null)
        {
            return;
        }
        shadow.transform.localPosition = upright ? shadowUpWalkPos : shadowDownWalkPos;
        shadow.transform.localScale = upright ? shadowUpWalkScale : shadowDownWalkScale;
    }

    private void SetClipSpeeds()
    {
        if (myAnimation == null)
        {
            return;
        }
        foreach (var (clip, speed) in BabyClipSpeeds.Table)
        {
            // A clip that is in the table but not in this animation is skipped.
            if (myAnimation[clip] is { } state)
            {
                state.speed = speed;
            }
        }
    }

    private bool IsPlaying(string clip) => myAnimation != null && myAnimation.IsPlaying(clip);

    private void Play(string clip) => myAnimation?.Play(clip);

    private void CrossFade(string clip, float seconds) => myAnimation?.CrossFade(clip, seconds);

    /// <summary>
    /// Without an agent the baby reads as standing still.
    /// </summary>
    private Vector3 Velocity => agent != null ? agent.velocity : Vector3.Zero;

    private void SetDestination(Vector3 point) => agent?.SetDestination(point);

    /// <summary>
    /// The value travels as an object, so its type has to suit the state: callers send a point for
    /// a destination and a byte for walking.
    /// </summary>
    private void Sync(int state, object value) => main?.networkManager?.SyncLocalPlayerState(state, value);
}
