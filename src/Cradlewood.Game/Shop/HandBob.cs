using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Shop;

/// <summary>Moves a pointing hand up and down so the eye finds it.</summary>
public sealed class HandBob : Component
{
    public float amplitude = 6f;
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

    /// <summary>Moves the place the hand bobs about (a hand that follows its control).</summary>
    public void MoveHome(Vector3 local)
    {
        home = local;
        hasHome = true;
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        // Bobbing away from the control and back, never off it: the fingertip stays on what it points at.
        float lift = (MathF.Sin(Time.time * speed) + 1f) / 2f * amplitude;
        float away = transform.localRotation.Z != 0f ? 1f : -1f;
        transform.localPosition = home + new Vector3(0f, away * lift, 0f);
    }
}
