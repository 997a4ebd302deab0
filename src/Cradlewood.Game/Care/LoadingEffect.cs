using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>The loading screen's spinner: turns about the back axis, also while a scene has stopped its game time.</summary>
public sealed class LoadingEffect : Component
{
    public const float SPEED = 250f;

    protected override void Update() => transform.Rotate(-Vector3.UnitZ * (Time.unscaledDeltaTime * SPEED));
}
