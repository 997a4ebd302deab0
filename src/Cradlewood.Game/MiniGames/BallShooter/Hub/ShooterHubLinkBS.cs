using Cradlewood.Engine.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Hands the hub's component of this scene the shooter's go-home form and the managers to destroy on the way home.</summary>
public sealed class ShooterHubLinkBS : Component
{
    public GameObject? backgroundGoHome;
    public GameObject? formGoHome;
    public List<GameObject> managers = new();

    protected override void Start()
    {
        foreach (var root in gameObject.scene!.RootObjects)
        {
            var ops = root.GetComponent<GameSwitcherOperations>();
            if (ops == null)
            {
                continue;
            }
            ops.backgroundGoHome = backgroundGoHome;
            ops.formGoHome = formGoHome;
            ops.managers = managers.ToArray();
        }
    }
}
