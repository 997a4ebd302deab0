using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Shop;

/// <summary>Moves a pointing hand up and down so the eye finds it.</summary>
public sealed class HandBob : Component
{
    public float amplitude = 10f;
    public float speed = 4f;

    private Vector3 home;
    private bool hasHome;

    protected override void OnEnable()
    {
        if (!hasHome)
        {
            home = transform.localPosition;
            hasHome = true;
        }
    }

    protected override void Update()
    {
        transform.localPosition = home + new Vector3(0f, MathF.Sin(Time.time * speed) * amplitude, 0f);
    }
}
