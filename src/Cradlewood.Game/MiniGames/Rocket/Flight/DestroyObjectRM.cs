using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Removes its object a while after it appears (explosions and other effects).</summary>
public sealed class DestroyObjectRM : Component
{
    public float destroyAfter = 1f;

    protected override void Start() => Destroy(gameObject, destroyAfter);
}
