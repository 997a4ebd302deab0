using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The shooter's way to the hub the room puts in the scene: coins, videos and the way home.</summary>
public static class ShooterHubBS
{
    public static GameSwitcherOperations? Operations(GameHost host) => host.FindObjectOfType<GameSwitcherOperations>();

    /// <summary>The scene's coin counter; it pays the room when the room is there.</summary>
    public static ValuesSceneGameTemp? Coins(GameHost host) => host.FindObjectOfType<ValuesSceneGameTemp>();

    /// <summary>Asks for a rewarded video; without the room the hub logs that and nothing is paid.</summary>
    public static void PlayVideoAd(GameHost host, int type)
    {
        var ops = Operations(host);
        if (ops == null)
        {
            host.Log.Log(GameSwitcherOperations.TEXT_NOT_MAIN_SCENE);
            return;
        }
        ops.PlayVideoAd(type);
    }

    /// <summary>The room is under the scene.</summary>
    public static bool HasRoom(GameHost host) => host.Find(MainPrefs.GAME_SWITCHER) != null;
}
