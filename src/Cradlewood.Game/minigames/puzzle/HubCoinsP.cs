using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// Reaches the room's coin counter through the hub's object "Values_Scene_Game"; until the hub's
/// component is there (the puzzle started on its own), coins go nowhere.
/// </summary>
public sealed class HubCoinsP(Func<GameObject?> findValuesSceneGame) : ICoinHandBackP
{
    public const string VALUES_SCENE_GAME = "Values_Scene_Game";

    private ICoinHandBackP? Target => findValuesSceneGame()?.GetComponent<ICoinHandBackP>();

    public void ResetCoinsCount() => Target?.ResetCoinsCount();

    public void UpdateCoinsCount(int value, bool resetPreviousScore) => Target?.UpdateCoinsCount(value, resetPreviousScore);
}
