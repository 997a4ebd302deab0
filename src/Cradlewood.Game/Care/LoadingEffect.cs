using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Care;

/// <summary>The loading spinner.</summary>
public sealed class LoadingEffect : Component
{
    public const float SPEED = 250f;

    protected override void Update() => transform.Rotate(-Vector3.UnitZ * (Time.deltaTime * SPEED));
}
