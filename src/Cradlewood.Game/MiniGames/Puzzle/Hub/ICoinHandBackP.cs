namespace Tessellon;

/// <summary>The room's coin counter for this mini game, as the hub exposes it to loaded scenes.</summary>
public interface ICoinHandBackP
{
    void ResetCoinsCount();

    void UpdateCoinsCount(int value, bool resetPreviousScore);
}
