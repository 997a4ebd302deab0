using Cradlewood.Engine.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The back key: closes the topmost open screen of the shooter, else asks whether to go home.</summary>
public sealed class ShooterBackKeyBS : Component
{
    /// <summary>Screens in the order they cover each other, the topmost last.</summary>
    public List<GameObject> screens = new();

    /// <summary>What closing a screen does beyond hiding it (the level-up screen pays its bonus and restarts time).</summary>
    public Dictionary<GameObject, Action> closers = new();

    public GameSwitcherOperations? operations;

    protected override void Update()
    {
        if (!Input.BackKeyDown)
        {
            return;
        }
        Back();
    }

    public void Back()
    {
        operations ??= ShooterHubBS.Operations(Host);
        if (operations?.formGoHome is { activeSelf: true } && operations.backgroundGoHome is { activeSelf: true })
        {
            operations.HideFormGoHome();
            return;
        }
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i];
            if (screen != null && screen.activeInHierarchy)
            {
                if (closers.TryGetValue(screen, out var close))
                {
                    close();
                }
                else
                {
                    screen.SetActive(false);
                }
                return;
            }
        }
        if (operations != null && ShooterHubBS.HasRoom(Host))
        {
            operations.ShowFormGoHome();
        }
    }
}
