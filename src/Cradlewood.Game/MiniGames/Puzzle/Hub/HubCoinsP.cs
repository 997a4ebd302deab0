using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;

namespace Tessellon;

/// <summary>
/// The coins of this visit: counted here and handed, as they are won, to the hub's `ValuesSceneGameTemp` of the
/// scene (which pays the room, doubled on the game of the day); without the room they stay in the scene.
/// </summary>
public sealed class HubCoinsP(GameHost host) : ICoinHandBackP
{
    /// <summary>Coins won since the count was last reset, whether or not a room took them.</summary>
    public int coinsCount { get; private set; }

    private ValuesSceneGameTemp? Target =>
        host.Find(MainPrefs.VALUES_SCENE_GAME) == null ? null : host.FindObjectOfType<ValuesSceneGameTemp>();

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
