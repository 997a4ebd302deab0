/*
 * Loops a symbol through growing and shrinking: growing picks the branch in Update, and scale is
 * copied to the transform each frame. The symbol rises throughout, and only when scale drops below
 * 0 does it jump back to origin and start anew. OnEnable sets the state that leads to this
 * restart.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>The "Z" that rises, grows and shrinks above the sleeping baby, then starts again.</summary>
public sealed class SleepingZ : Component
{
    public const float RISE_SPEED = 0.05f;
    public const float MAX_SCALE = 0.3f;
    public const float MIN_GROW_SPEED = 0.1f;
    public const float MAX_GROW_SPEED = 0.2f;

    public float growSpeed;
    public float scale;
    public bool growing;
    private Vector3 origin;

    protected override void Awake()
    {
        // Kept in local space, so a restart follows a parent that has moved.
        origin = transform.localPosition;
        growSpeed = Random.RangeFloat(MIN_GROW_SPEED, MAX_GROW_SPEED);
    }

    protected override void OnEnable()
    {
        // The first frame shrinks from 0, so the symbol restarts at once.
        scale = 0f;
        growing = false;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.position += Vector3.UnitY * (RISE_SPEED * dt);
        if (growing)
        {
            // Growing from 0 to 0.3 takes 1.5 s at speed 0.2 and 3 s at 0.1; shrinking uses the
            // same speed.
            scale += growSpeed * dt;
            if (scale >= MAX_SCALE)
            {
                scale = MAX_SCALE;
                growing = false;
            }
        }
        else
        {
            scale -= growSpeed * dt;
            if (scale < 0f)
            {
                transform.localPosition = origin;
                scale = 0f;
                growSpeed = Random.RangeFloat(MIN_GROW_SPEED, MAX_GROW_SPEED);
                growing = true;
            }
        }
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
