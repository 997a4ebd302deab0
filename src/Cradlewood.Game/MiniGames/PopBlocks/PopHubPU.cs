using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// Where the module meets the hub: the hub's components are found in the loaded scenes through the module's
/// interfaces, and every call does nothing (but say so once) when the module runs without the room.
/// </summary>
public static class PopHubPU
{
    public const string TEXT_NOT_MAIN_SCENE = "The game isn't called from main scene!";

    /// <summary>The room's switch; its presence tells that the module was started from the room.</summary>
    public const string GAME_SWITCHER = "Game_Switcher";

    public static bool IsRoomThere(GameHost host) => host.Find(GAME_SWITCHER) != null;

    public static IPopCoinsHandBackPU? CoinsHandBack(GameHost host) => host.FindObjectOfType<IPopCoinsHandBackPU>();

    /// <summary>The hand-back of the payer's own scene (whose coin texts belong to that screen), else any.</summary>
    public static IPopCoinsHandBackPU? CoinsHandBack(Component payer)
    {
        var scene = payer.gameObject.scene;
        if (scene != null)
        {
            foreach (var go in scene.AllObjects())
            {
                if (go.activeInHierarchy && go.GetComponent<IPopCoinsHandBackPU>() is { } own)
                {
                    return own;
                }
            }
        }
        return CoinsHandBack(payer.Host);
    }

    public static IPopSceneOperationsPU? Operations(GameHost host) => host.FindObjectOfType<IPopSceneOperationsPU>();

    /// <summary>Logs the not-from-the-room line, once however many of the module's scenes start.</summary>
    public static void ReportIfNoRoom(GameHost host)
    {
        if (!IsRoomThere(host))
        {
            LogOnce(host);
        }
    }

    /// <summary>Asks the hub for a rewarded video; without the room nothing is shown and nothing is paid.</summary>
    public static void PlayVideoAd(GameHost host, int rewardType)
    {
        var ops = Operations(host);
        if (ops == null)
        {
            LogOnce(host);
            return;
        }
        ops.PlayVideoAd(rewardType);
    }

    private static void LogOnce(GameHost host)
    {
        // The hub's own GameSwitcherOperations may have said it already.
        if (!host.Log.Contains(TEXT_NOT_MAIN_SCENE))
        {
            host.Log.Log(TEXT_NOT_MAIN_SCENE);
        }
    }
}
