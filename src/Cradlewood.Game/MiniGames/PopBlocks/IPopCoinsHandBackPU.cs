namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// The coin hand-back the module pays through. The hub's ValuesSceneGameTemp has these two members already; it
/// implements this interface so that the module finds it in its scenes without knowing the hub.
/// </summary>
public interface IPopCoinsHandBackPU
{
    bool IsX2CoinsEnabled { get; }

    void UpdateCoinsCount(int value, bool resetPreviousScore);
}
