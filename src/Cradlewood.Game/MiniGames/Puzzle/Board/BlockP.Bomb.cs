/*
 * Puts a bomb on the cell's overlay and takes it off again, driven by the BombPlaced and
 * BombRemoved changes of the bound cell. Both methods share thisBomb: while it is set, a second
 * bomb is refused and the overlay object stays active.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

public sealed partial class BlockP
{
    private void AddBomb(int counter)
    {
        var template = PuzzleScreensP.Of(this)?.Board?.bombTemplate;
        if (template is null || blockImage is null || thisBomb is not null)
        {
            return;
        }

        // The bomb becomes a child of the overlay, which is off on an empty cell and would hide
        // it.
        blockImage.SetActive(true);
        var bomb = Instantiate(template, blockImage.transform);
        bomb.transform.localPosition = Vector3.Zero;
        bomb.transform.localScale = Vector3.Zero;
        bomb.Rect().Stretch();
        thisBomb = bomb.GetComponent<BombP>();
        if (thisBomb?.txtCounter is { } label)
        {
            // The counter takes 40% of the cell's height: 100 gives 40, while 20 would give 8 and
            // is raised to 12.
            label.fontSize = Math.Max(12, (int)(this.Rect().rect.height * 0.4f));
        }

        thisBomb?.SetCounter(counter);
        bomb.SetActive(true);
        bomb.transform.TLScale(Vector3.One, 0.25f, ease: TLEaseP.EaseOut);
    }

    private void RemoveBomb()
    {
        var bomb = thisBomb;
        // Cleared before the shrinking starts, so redraws meanwhile no longer count the old bomb.
        thisBomb = null;
        if (bomb is null)
        {
            return;
        }

        UIFeedbackP.Haptic(this, UIFeedbackP.HEAVY_HAPTIC);
        // An inactive bomb takes the end value at once, so it is destroyed either way.
        bomb.transform.TLScale(Vector3.Zero, 0.25f, onComplete: () => Destroy(bomb.gameObject));
        if (!isActiveAndEnabled)
        {
            if (Cell is { isAvailable: true, overlayOn: false } && blockImage is not null)
            {
                blockImage.SetActive(false);
            }

            return;
        }
        Invoke(() =>
        {
            // Tested again after the wait, as a block, preview or new bomb may have taken the cell
            // meanwhile.
            if (Cell is { isAvailable: true, overlayOn: false } && thisBomb is null && blockImage is not null)
            {
                blockImage.SetActive(false);
            }
        }, 0.3f);
    }
}
