/*
 * Eases a bubble from nothing toward a random size for timeOut seconds, then shrinks it and
 * destroys its object.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Bath;

/// <summary>A soap bubble: swells to its size, then slowly shrinks away.</summary>
public sealed class SoapBubbles : Component
{
    public float timer;
    public float timeOut = 1.1f;
    public float speedMax = 8.0f;
    public float speedDestroy = 0.3f;
    public float offset = 0.005f;
    public float minScale = 0.01f;
    public float maxScale = 0.025f;
    public float max;

    protected override void Start()
    {
        max = Random.RangeFloat(minScale, maxScale);
        transform.localScale = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var scale = transform.localScale;
        if (timer < timeOut)
        {
            timer += dt;
            // Closes a share of the remaining gap each frame: 16 percent for a 0.02 s frame at
            // speed 8. The clamp keeps a long frame from overshooting.
            transform.localScale = scale + (new Vector3(max) - scale) * Math.Clamp(dt * speedMax, 0f, 1f);
            return;
        }
        // The shrinking slows as it nears zero, so the offset threshold ends it.
        transform.localScale = scale + (Vector3.Zero - scale) * Math.Clamp(dt * speedDestroy, 0f, 1f);
        if (transform.localScale.X < offset)
        {
            Destroy(gameObject);
        }
    }
}
