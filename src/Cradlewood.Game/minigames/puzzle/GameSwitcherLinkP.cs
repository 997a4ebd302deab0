using System.Reflection;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// Reaches the hub's `GameSwitcherOperations` on the room's object "Game_Switcher" by name, so the
/// puzzle needs no reference to the hub; without the room (the puzzle started on its own) it does nothing.
/// </summary>
public static class GameSwitcherLinkP
{
    public const string GAME_SWITCHER = "Game_Switcher";
    public const string OPERATIONS_TYPE = "GameSwitcherOperations";

    public static bool IsPresent(GameHost host) => Operations(host) is not null;

    /// <summary>Back to the room; false when there is no room to go to.</summary>
    public static bool GoHome(GameHost host) => Call(host, "GoHome");

    /// <summary>Asks the hub for a rewarded video of the given type; false without the hub.</summary>
    public static bool PlayVideoAd(GameHost host, int type) => Call(host, "PlayVideoAd", type);

    private static Component? Operations(GameHost host) =>
        host.Find(GAME_SWITCHER)?.Components.FirstOrDefault(c => c.GetType().Name == OPERATIONS_TYPE);

    private static bool Call(GameHost host, string method, params object[] args)
    {
        var target = Operations(host);
        var m = target?.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, args.Select(a => a.GetType()).ToArray());
        if (target is null || m is null)
            return false;
        m.Invoke(target, args);
        return true;
    }
}
