using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Marks the colliders on this object and below it as navigation obstacles.</summary>
/// <remarks>
/// Works like the "NonWalkable" tag. Enabling or disabling it makes the surfaces bake again before their next path.
/// </remarks>
public sealed class NavObstacle : Component
{
    protected override void OnEnable() => Host.Navigation.ObstaclesChanged();

    protected override void OnDisable() => gameObject.Host?.Navigation.ObstaclesChanged();
}
