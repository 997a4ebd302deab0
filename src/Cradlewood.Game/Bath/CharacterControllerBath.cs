/*
 * Holds the baby's movement state and drives it once per frame. Initialize puts the baby in its
 * crawling state, with matching shadow, agent speed and clip speeds, and should run once the
 * agent, animation and shadow are assigned. From then on Update handles a tap first and the two
 * gaits after it, all sharing isWalking, walkTimer and Velocity. The small helpers accept missing
 * pieces, so a baby without a shadow or a clip still moves.
 */
using System.Numerics;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using EngineAnimation = Cradlewood.Engine.Animation.Animation;

namespace Cradlewood.Game.Bath;

/// <summary>The bathroom's baby: crawls where the floor is tapped, stands up when tapped, walks upright for a while.</summary>
public sealed partial class CharacterControllerBath : Component
{
    public NavAgent? agent;
    public EngineAnimation? myAnimation;
    public Camera? mainCamera;
    /// <summary>
    /// Stops floor taps, standing up and the crawling clips. An upright walk already under way is
    /// not held back by it.
    /// </summary>
    public bool canMove = true;
    public GameObject? shadow;
    public Vector3 shadowDownWalkPos = new(0f, 0.001f, 0f);
    public Vector3 shadowDownWalkScale = new(0.12f, 0.25f, 0.01f);
    /// <summary>
    /// Upright, the shadow is shorter (0.17 against 0.25) and moved 0.08 along Z. Both positions
    /// are local, so they follow the shadow's parent.
    /// </summary>
    public Vector3 shadowUpWalkPos = new(0f, 0.001f, -0.08f);
    public Vector3 shadowUpWalkScale = new(0.12f, 0.17f, 0.01f);
    public bool isWalking;
    public float walkTimer;
    /// <summary>
    /// Seconds of standing still, added up, before an upright baby goes back to crawling.
    /// </summary>
    public float walkTime = 2.5f;
    public float walkDownSpeed = 0.8f;
    /// <summary>
    /// Slower than crawling; StandUp and UprightWalk switch the agent between the two speeds.
    /// </summary>
    public float walkUpSpeed = 0.55f;
    public GameObject? clickEffect;
    public AudioClip?[] babyClickAudio = Array.Empty<AudioClip?>();
    public AudioSource? myAudio;
    public AudioSource? audioSourceFootsteps;

    private GameObject? mainObj;

    /// <summary>Why the last tap did not move the baby (empty when it moved).</summary>
    public string LastTapOutcome { get; private set; } = "";

    /// <summary>
    /// Reads as zero while the agent is missing or disabled, so a leftover velocity can't keep the
    /// walking clips or footsteps going.
    /// </summary>
    public Vector3 Velocity => agent != null && agent.enabled ? agent.velocity : Vector3.Zero;

    public void Initialize(GameObject? root)
    {
        mainObj = root;
        SetShadow(upright: false);
        SetSpeed(MainPrefsBath.ANIMATION_IDLE + "0", 0.25f);
        SetSpeed(MainPrefsBath.ANIMATION_IDLE + "1", 0.25f);
        SetSpeed(MainPrefsBath.ANIMATION_IDLE + "2", 0.05f);
        SetSpeed(MainPrefsBath.ANIMATION_IDLE + "3", 0.1f);
        SetSpeed(MainPrefsBath.ANIMATION_LYING, 0.4f);
        SetSpeed(MainPrefsBath.ANIMATION_WALKING + "0", 0.9f);
        SetSpeed(MainPrefsBath.ANIMATION_WALKING + "1", 0.6f);
        SetSpeed(MainPrefsBath.ANIMATION_WALKING + "2", 0.8f);
        SetSpeed(MainPrefsBath.ANIMATION_WALKING + "3", 0.9f);
        if (agent != null)
        {
            // Crawling is the starting gait, so the agent needs the crawling speed before the
            // first tap.
            agent.speed = walkDownSpeed;
        }
    }

    public GameObject? GetMain() => mainObj;

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            // Runs before the gaits, so a baby that has just stood up is already treated as
            // upright in this frame.
            HandleTap();
        }
        Crawling();
        UprightWalk();
    }

    /// <summary>
    /// A name the animation does not have is ignored, and the current clip goes on.
    /// </summary>
    public void PlayClip(string name)
    {
        if (myAnimation != null && myAnimation[name] != null)
        {
            myAnimation.Play(name);
        }
    }

    private bool IsPlaying(string name) => myAnimation != null && myAnimation.IsPlaying(name);

    private void SetSpeed(string clip, float speed)
    {
        if (myAnimation?[clip] is { } state)
        {
            state.speed = speed;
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
}
