/*
 * Mirrors one BoardCellP on screen. Bind subscribes to the cell's Changed event and draws its
 * present state; after that, calls such as PlaceBlock or Clear go to the cell, and the picture
 * follows only when the cell raises Changed and OnCellChanged picks the matching overlay or bomb
 * step. The rules state therefore stays in the cell, while this component holds just the overlay,
 * the bomb object and the clearing delay.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>A board cell's object: shows its rules state (<see cref="BoardCellP"/>) and animates its changes.</summary>
public sealed class BlockP : Component
{
    public string defaultSpriteTag = PuzzleGameP.DEFAULT_EMPTY_CELL_TAG;

    /// <summary>The overlay that shows a placed or previewed block.</summary>
    public GameObject? blockImage;

    public BombP? thisBomb;

    /// <summary>Sprite tag the overlay shows (until the engine's UI image exists, kept here).</summary>
    public string? overlaySpriteTag;

    /// <summary>Seconds this cell waits before its clearing animation, so a line clears from its middle outwards.</summary>
    public float pendingClearDelay;

    private BoardCellP? cell;

    /// <summary>
    /// Throws until Bind has run, so the members that forward to the cell need a bound cell first;
    /// Bind and OnDestroy use the field instead because they must cope with none.
    /// </summary>
    public BoardCellP Cell => cell ?? throw new InvalidOperationException($"{name} has no cell bound.");

    public int RowId => Cell.RowId;

    public int ColumnId => Cell.ColumnId;

    public bool isFilled => Cell.isFilled;

    public bool isAvailable => Cell.isAvailable;

    public bool isBomb => Cell.isBomb;

    public string assignedSpriteTag => Cell.assignedSpriteTag;

    /// <summary>The cell's hit area is on exactly while it is free.</summary>
    public bool HitAreaEnabled => Cell.isAvailable;

    public void Bind(BoardCellP boardCell)
    {
        // Rebinding drops the old subscription first, otherwise the previous cell would go on
        // redrawing this block.
        if (cell is not null)
            cell.Changed -= OnCellChanged;
        cell = boardCell;
        cell.Changed += OnCellChanged;
        // Changed reports only later changes, so the present state is replayed by hand: the
        // overlay first, then the bomb that hangs under it.
        if (cell.isAvailable)
            blockImage?.SetActive(false);
        else
            OnCellChanged(cell, CellChangeP.Placed);
        if (cell.isBomb)
            OnCellChanged(cell, CellChangeP.BombPlaced);
    }

    protected override void OnDestroy()
    {
        if (cell is not null)
            cell.Changed -= OnCellChanged;
    }

    public void SetBlockLocation(int rowIndex, int columnIndex) => Cell.SetBlockLocation(rowIndex, columnIndex);

    public void Highlight(string sprite) => Cell.Highlight(sprite);

    public void Reset() => Cell.Reset();

    public void PlaceBlock(string spriteTag) => Cell.PlaceBlock(spriteTag);

    public void Clear() => Cell.Clear();

    public void PlaceBomb(int remainCounter) => Cell.PlaceBomb(remainCounter);

    public void ClearBombExplicitly() => Cell.ClearBombExplicitly();

    /// <summary>
    /// The limit handed to the cell is the mode's blastModeCounter, or 9 when there is no
    /// GamePlayUIP instance.
    /// </summary>
    public int GetRemainingCounter() =>
        Cell.GetRemainingCounter(GamePlayUIP.Instance?.Rules.gamePlaySettings.blastModeCounter ?? 9);

    private void OnCellChanged(BoardCellP changed, CellChangeP change)
    {
        switch (change)
        {
            case CellChangeP.Highlighted or CellChangeP.Reset or CellChangeP.Placed:
                ShowOverlay(changed.overlayOn, changed.overlaySprite);
                break;
            case CellChangeP.Cleared:
                // The animation needs an active component and an overlay to shrink; without
                // either, the overlay state is dropped at once.
                if (isActiveAndEnabled && blockImage is not null)
                    StartRoutine(ClearAnimation(pendingClearDelay));
                else
                    ShowOverlay(false, null);
                // The routine was given the delay as an argument, so this reset does not shorten
                // the wait in progress; it only stops the next clear from inheriting it.
                pendingClearDelay = 0f;
                UIFeedbackP.Haptic(this, UIFeedbackP.LIGHT_HAPTIC);
                break;
            case CellChangeP.BombPlaced:
                AddBomb(changed.bombCounter);
                break;
            case CellChangeP.BombTicked:
                thisBomb?.PlayCountdown(changed.bombCounter);
                break;
            case CellChangeP.BombRemoved:
                RemoveBomb();
                break;
        }
    }

    private void ShowOverlay(bool on, string? sprite)
    {
        overlaySpriteTag = on ? sprite : null;
        if (blockImage is not null)
        {
            blockImage.SetActive(on);
            // ClearAnimation leaves the scale at zero, so without this a block placed later would
            // be switched on but invisible.
            blockImage.transform.localScale = Vector3.One;
        }
    }

    private IEnumerator ClearAnimation(float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        // OnCellChanged starts this routine only when blockImage is set, which is what the
        // null-forgiving mark relies on.
        var overlay = blockImage!.transform;
        yield return TweenP.Scale(overlay, Vector3.Zero, 0.35f);
        // A block dropped here meanwhile owns the overlay now.
        if (!Cell.isAvailable || Cell.overlayOn)
        {
            // Uses the cell's state as it is after the wait and the shrink: a block placed halfway
            // through the 0.35 tween is drawn here again at full scale instead of being hidden.
            ShowOverlay(Cell.overlayOn, Cell.overlaySprite);
            yield break;
        }
        ShowOverlay(false, null);
    }

    private void AddBomb(int counter)
    {
        var template = GamePlayP.Instance?.bombTemplate;
        if (template is null || blockImage is null)
            return;
        // The bomb becomes a child of the overlay, so the overlay has to be switched on below for
        // the bomb to show. It starts at scale zero and grows to one.
        var bomb = Instantiate(template, blockImage.transform);
        bomb.transform.localPosition = Vector3.Zero;
        bomb.transform.localScale = Vector3.Zero;
        thisBomb = bomb.GetComponent<BombP>();
        thisBomb?.SetCounter(counter);
        blockImage.SetActive(true);
        bomb.SetActive(true);
        StartRoutine(TweenP.Scale(bomb.transform, Vector3.One, 0.25f));
    }

    private void RemoveBomb()
    {
        var bomb = thisBomb;
        // Cleared before the shrink starts, so a later tick finds no bomb to count down on an
        // object about to be destroyed.
        thisBomb = null;
        if (bomb is null)
            return;
        UIFeedbackP.Haptic(this, UIFeedbackP.HEAVY_HAPTIC);
        if (isActiveAndEnabled)
            StartRoutine(ShrinkAndDestroy(bomb.gameObject));
        else
            Destroy(bomb.gameObject);
    }

    private IEnumerator ShrinkAndDestroy(GameObject bomb)
    {
        yield return TweenP.Scale(bomb.transform, Vector3.Zero, 0.25f);
        Destroy(bomb);
    }
}
