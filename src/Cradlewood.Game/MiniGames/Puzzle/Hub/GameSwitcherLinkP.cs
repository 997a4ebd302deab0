using Cradlewood.Engine.Core;
using Cradlewood.Game.Hub;

namespace Tessellon;

/// <summary>
/// The puzzle's way to the hub: the `GameSwitcherOperations` the hub puts in every scene it loads. It leads home
/// only when the room is there; without the room (the puzzle started on its own) these calls do nothing.
/// </summary>
public static class GameSwitcherLinkP
{
    public static bool IsPresent(GameHost host) => Operations(host) is not null;

    /// <summary>Back to the room; false when there is no room to go to.</summary>
    public static bool GoHome(GameHost host)
    {
        var ops = Operations(host);
        ops?.GoHome();
        return ops is not null;
    }

    /// <summary>Asks the hub for a rewarded video of the given type; false without the hub.</summary>
    public static bool PlayVideoAd(GameHost host, int type)
    {
        var ops = Operations(host);
        ops?.PlayVideoAd(type);
        return ops is not null;
    }

    private static GameSwitcherOperations? Operations(GameHost host)
    {
        var ops = host.FindObjectOfType<GameSwitcherOperations>();
        return ops != null && ops.Switcher != null ? ops : null;
    }
}
