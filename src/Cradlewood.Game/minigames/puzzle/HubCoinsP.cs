using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// The coins of this visit: counted here and handed to the room's coin counter through the hub's object
/// "Values_Scene_Game" as they are won; without the room (the puzzle started on its own) they stay in the scene.
/// </summary>
public sealed class HubCoinsP(Func<GameObject?> findValuesSceneGame) : ICoinHandBackP
{
    public const string VALUES_SCENE_GAME = "Values_Scene_Game";

    /// <summary>Coins won since the count was last reset, whether or not a room took them.</summary>
    public int coinsCount { get; private set; }

    private ICoinHandBackP? Target => findValuesSceneGame()?.GetComponent<ICoinHandBackP>();

    public bool HasRoom => Target is not null;

    public void ResetCoinsCount()
    {
        coinsCount = 0;
        Target?.ResetCoinsCount();
    }

    public void UpdateCoinsCount(int value, bool resetPreviousScore)
    {
        coinsCount = resetPreviousScore ? value : coinsCount + value;
        Target?.UpdateCoinsCount(value, resetPreviousScore);
    }
}
