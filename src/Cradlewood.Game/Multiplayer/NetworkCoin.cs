/*
 * Runs one coin through its life: NetworkManager calls Initialize, Update grows the coin to
 * scaleTarget, a touch by the baby sets isPicked, and Update then lifts and shrinks it. Only when
 * it has shrunk away does it report to the manager, which frees the floor point and pays the coin.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Multiplayer;

/// <summary>A coin on the room floor while in a multiplayer room: grows in, pays one coin when the baby crawls into it, rises and shrinks away.</summary>
public sealed class NetworkCoin : Component, ITriggerHandler
{
    public const string BABY_COLLIDER_TARGET = MainPrefs.GLOBAL_MOVE;
    public const float TURN_SPEED = 90f;

    public NetworkManager? manager;
    public int index;
    public bool justSpawned;
    public bool isPicked;
    public Vector3 scaleTarget = Vector3.One;
    public float movementSpeed = 2.5f;
    public float lerpSpeed = 4.5f;
    public float checkOffset = 0.01f;
    public GameObject? audioPickUp;

    /// <summary>
    /// The coin starts at zero size, and pointIndex is kept so the same point can be freed later.
    /// </summary>
    public void Initialize(NetworkManager owner, int pointIndex)
    {
        manager = owner;
        index = pointIndex;
        justSpawned = true;
        isPicked = false;
        transform.localScale = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.Rotate(new Vector3(0f, TURN_SPEED * dt, 0f));
        // The cap keeps a long frame from overshooting: 0.3 seconds would give 1.35, which becomes
        // 1 and lands exactly on the target.
        float k = MathF.Min(1f, lerpSpeed * dt);
        if (isPicked)
        {
            transform.position += Vector3.UnitY * movementSpeed * dt;
            transform.localScale += (Vector3.Zero - transform.localScale) * k;
            // Each step covers only a share of what is left, so the scale nears zero without
            // reaching it and a threshold has to end it. From full size at 60 frames a second this
            // takes about 1.1 seconds.
            if (transform.localScale.Length() < checkOffset)
            {
                manager?.PickCoin(index);
                manager = null;
                Destroy(gameObject);
            }
            return;
        }
        if (justSpawned)
        {
            transform.localScale += (scaleTarget - transform.localScale) * k;
            if ((scaleTarget - transform.localScale).Length() < checkOffset)
            {
                transform.localScale = scaleTarget;
                justSpawned = false;
            }
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // A coin already picked ignores further touches, so the sound plays once. One still
        // growing can be picked.
        if (isPicked || other.gameObject.name != BABY_COLLIDER_TARGET)
        {
            return;
        }
        Sounds.Play(audioPickUp);
        isPicked = true;
    }
}
