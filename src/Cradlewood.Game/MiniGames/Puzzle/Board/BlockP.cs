/*
 * Draws one board cell and keeps no rules of its own. Calls such as PlaceBlock and Clear go to the
 * bound BoardCellP, which changes its state and raises Changed; OnCellChanged then redraws the
 * overlay, starts the clearing animation or updates the bomb. Bind has to come first, since Cell
 * throws without it. The rules state is therefore already final while an animation still runs, so
 * delayed steps check the cell again before they hide anything.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>A board cell's object: shows its rules state (<see cref="BoardCellP"/>) and animates its changes.</summary>
public sealed partial class BlockP : Component
{
    /// <summary>Opacity of a shape's ghost on a free cell while it is dragged over it.</summary>
    public const float PREVIEW_ALPHA = 0.55f;

    public string defaultSpriteTag = PuzzleGameP.DEFAULT_EMPTY_CELL_TAG;

    /// <summary>The overlay that shows a placed or previewed block.</summary>
    public GameObject? blockImage;

    /// <summary>The cell's own picture, the empty cell.</summary>
    public Image? cellImage;

    public BombP? thisBomb;

    /// <summary>Sprite tag the overlay shows, none while it is off.</summary>
    public string? overlaySpriteTag;

    /// <summary>The picture of the block last placed on the cell.</summary>
    public Sprite? defaultSprite;

    /// <summary>Seconds this cell waits before its clearing animation, so a line clears from its middle outwards.</summary>
    public float pendingClearDelay;

    private BoardCellP? cell;
    /// <summary>
    /// The clearing routine and the tweens it starts, kept together so that one call can stop them
    /// all. Finished ones stay listed until the next StopClearing, so a filled list does not prove
    /// that a clear is still running.
    /// </summary>
    private readonly List<Routine?> clearing = [];
    /// <summary>
    /// Frame of the last clear that was acted on; -1 matches no real frame.
    /// </summary>
    private int clearedFrame = -1;

    public BoardCellP Cell => cell ?? throw new InvalidOperationException($"{name} has no cell bound.");

    public int RowId => Cell.RowId;

    public int ColumnId => Cell.ColumnId;

    public bool isFilled => Cell.isFilled;

    public bool isAvailable => Cell.isAvailable;

    public bool isBomb => Cell.isBomb;

    public string assignedSpriteTag => Cell.assignedSpriteTag;

    private Image? Overlay => blockImage?.GetComponent<Image>();

    /// <summary>
    /// Lets go of the former cell before taking the new one, then draws the state the cell already
    /// has, because changes made before the binding raised no event here.
    /// </summary>
    public void Bind(BoardCellP boardCell)
    {
        if (cell is not null)
        {
            cell.Changed -= OnCellChanged;
        }

        cell = boardCell;
        cell.Changed += OnCellChanged;
        if (cellImage is not null)
        {
            cellImage.sprite = ThemeManagerP.BlockSprite(Host, cell.defaultSpriteTag) ?? cellImage.sprite;
        }

        ShowOverlay(cell.overlayOn, cell.overlaySprite);
        if (cell.isBomb)
        {
            OnCellChanged(cell, CellChangeP.BombPlaced);
        }
    }

    /// <summary>
    /// The cell may outlive this object, and its event would otherwise still call a destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        if (cell is not null)
        {
            cell.Changed -= OnCellChanged;
        }
    }

    public void SetBlockLocation(int rowIndex, int columnIndex) => Cell.SetBlockLocation(rowIndex, columnIndex);

    public void Highlight(string sprite) => Cell.Highlight(sprite);

    public void Reset() => Cell.Reset();

    public void PlaceBlock(string spriteTag) => Cell.PlaceBlock(spriteTag);

    public void Clear() => Cell.Clear();

    public void PlaceBomb(int remainCounter) => Cell.PlaceBomb(remainCounter);

    public void ClearBombExplicitly() => Cell.ClearBombExplicitly();

    /// <summary>
    /// A cell with a bomb answers with its own counter; any other gives the blast mode's starting
    /// value, or 9 when no puzzle screen is found.
    /// </summary>
    public int GetRemainingCounter() =>
        Cell.GetRemainingCounter(PuzzleScreensP.Of(this)?.Rules.gamePlaySettings.blastModeCounter ?? 9);

    private void OnCellChanged(BoardCellP changed, CellChangeP change)
    {
        switch (change)
        {
            case CellChangeP.Highlighted or CellChangeP.Reset or CellChangeP.Placed:
                ShowOverlay(changed.overlayOn, changed.overlaySprite);
                break;
            case CellChangeP.Cleared:
                // Where a cleared row and column cross, the second clear of the move keeps the first one's step.
                if (clearing.Count > 0 && clearedFrame == Time.frameCount)
                {
                    // The list is tested as well as the frame: a redraw between two clears empties
                    // it, and the later clear then has to be handled anew.
                    break;
                }

                StopClearing();
                clearedFrame = Time.frameCount;
                if (isActiveAndEnabled && blockImage is { activeSelf: true })
                {
                    clearing.Add(StartRoutine(ClearAnimation(pendingClearDelay)));
                }
                else
                {
                    // With the block inactive or its overlay hidden there is nothing to animate,
                    // so the end state is shown at once.
                    ShowOverlay(false, null);
                }

                // The routine was given its own copy of the delay, so resetting it here only
                // affects the next clear.
                pendingClearDelay = 0f;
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

    /// <summary>
    /// Brings the overlay to a settled state. It stops a running clear first, or the old tweens
    /// would go on shrinking and fading the newly shown block.
    /// </summary>
    private void ShowOverlay(bool on, string? sprite)
    {
        StopClearing();
        overlaySpriteTag = on ? sprite : null;
        if (blockImage is null)
        {
            return;
        }

        var overlay = blockImage.transform;
        // A clear stopped halfway leaves the overlay shrunk and turned.
        overlay.localScale = Vector3.One;
        overlay.localEulerAngles = Vector3.Zero;
        // A bomb sits on the overlay, so the overlay stays on (and clear) under it.
        bool bombHolder = thisBomb is not null;
        blockImage.SetActive(on || bombHolder);
        if (Overlay is not { } image)
        {
            return;
        }

        var picture = on ? ThemeManagerP.BlockSprite(Host, sprite) : null;
        image.sprite = picture;
        // Only a placed block's picture is remembered; a preview on a free cell leaves the field
        // alone.
        if (cell is { isAvailable: false, overlayOn: true } && sprite == cell.defaultSprite)
        {
            defaultSprite = picture;
        }

        // Off or without a picture the overlay is transparent, even when a bomb keeps it active; a
        // free cell that shows something is a preview at 0.55, and an occupied one is solid.
        float alpha = !on || picture is null ? 0f : cell is { isAvailable: true } ? PREVIEW_ALPHA : 1f;
        image.color = Color.white.WithAlpha(alpha);
    }

    private void StopClearing()
    {
        foreach (var r in clearing)
        {
            r.TLKill();
        }

        clearing.Clear();
    }

    /// <summary>
    /// Runs after the cell has been freed. Waits out the delay, then shrinks, turns and fades the
    /// overlay with tweens that overlap.
    /// </summary>
    private IEnumerator ClearAnimation(float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        var overlay = blockImage!.transform;
        UIFeedbackP.Haptic(this, UIFeedbackP.LIGHT_HAPTIC);
        if (cellImage is not null)
        {
            cellImage.color = Color.white.WithAlpha(0f);
            cellImage.TLFade(1f, 0.35f, 0.3f);
        }
        // Full size is restored at the end, ready for the next block; the sprite is dropped only
        // if the cell is still empty.
        clearing.Add(overlay.TLScale(Vector3.Zero, 0.35f, onComplete: () =>
        {
            overlay.localScale = Vector3.One;
            if (Overlay is { } image && Cell is { isAvailable: true, overlayOn: false })
            {
                image.sprite = null;
            }
        }));
        clearing.Add(overlay.TLRotateZ(90f, 0.2f, onComplete: () => overlay.localEulerAngles = Vector3.Zero));
        if (Overlay is { } img)
        {
            clearing.Add(img.TLFade(0.5f, 0.3f, onComplete: () =>
            {
                // The fade ends at 0.3 seconds, before the shrink at 0.35, and hides the overlay
                // unless a block, preview or bomb needs it.
                if (Cell is { isAvailable: true, overlayOn: false } && thisBomb is null)
                {
                    blockImage.SetActive(false);
                }
            }));
        }
    }
}
