using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Bench;

/// <summary>Casts one ray a frame into the scene, as the game's touch handling does.</summary>
public sealed class Picker : Component
{
    public int hits;

    protected override void Update()
    {
        // Sweep along a row so that the cast meets a different collider from frame to frame.
        float x = Time.frameCount % 5 * 10;
        var ray = new Ray(new Vector3(x, 10f, 20f), new Vector3(0f, -1f, 0.01f));
        if (Host.Physics.Raycast(ray, out var hit))
        {
            hits += hit.collider != null ? 1 : 0;
        }
    }
}
