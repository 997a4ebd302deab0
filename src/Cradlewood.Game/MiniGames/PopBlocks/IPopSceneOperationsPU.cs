namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// The way home and the rewarded videos, as the hub's GameSwitcherOperations offers them in every loaded scene;
/// it implements this interface so that the module finds it without knowing the hub.
/// </summary>
public interface IPopSceneOperationsPU
{
    void GoHome();

    void PlayVideoAd(int type);
}
