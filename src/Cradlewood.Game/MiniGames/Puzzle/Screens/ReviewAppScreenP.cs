/*
 * Collects a rating from a row of half-star images and remembers whether it was high enough. Each
 * opening clears the stars and the rating; OnStarTouched redraws the row and sets currentRating,
 * and OnSubmitPressed closes the screen and then compares the rating with the threshold.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The star rating: ten half stars; a rating at or above the threshold marks the game as rated.</summary>
public sealed class ReviewAppScreenP : Component
{
    public float minRatingToSubmitReview = 4.5f;
    public float currentRating;

    /// <summary>Half-star images "img-star-0" to "img-star-9": even = left half, odd = right half.</summary>
    public List<Image> stars = [];

    public Cradlewood.Engine.Rendering.Sprite? fullSprite;
    public Cradlewood.Engine.Rendering.Sprite? emptySprite;

    /// <summary>
    /// The profile's threshold replaces the field's value here, so a value set on the component
    /// does not last past Start.
    /// </summary>
    protected override void Start() => minRatingToSubmitReview = ProfileManagerP.Settings(Host).minRatingToNavigateToStore;

    protected override void OnEnable()
    {
        currentRating = 0f;
        foreach (var star in stars)
        {
            star.sprite = emptySprite;
        }
    }

    /// <summary>A press or a drag over star i.</summary>
    public void OnStarTouched(int index)
    {
        if (index < 0 || index >= stars.Count)
        {
            return;
        }

        // The sprite's name decides the state: the empty sprite must have "empty" in its name and
        // the full one must not. A missing sprite counts as empty.
        bool empty = stars[index].sprite?.name.Contains("empty", StringComparison.Ordinal) ?? true;
        if (empty)
        {
            for (int i = 0; i <= index; i++)
            {
                stars[i].sprite = fullSprite;
            }
        }
        else
        {
            // A touch on a filled star clears only the stars after it, so the touched one stays
            // filled and a drag back lowers the rating.
            for (int i = index + 1; i < stars.Count; i++)
            {
                stars[i].sprite = emptySprite;
            }
        }

        // Each image is worth half a star: index 0 gives 0.5, index 8 gives 4.5 and index 9 gives
        // 5.
        currentRating = (index + 1) * 0.5f;
    }

    public void OnSubmitPressed()
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        // Copied now, because opening the screen again before the delayed check would set
        // currentRating back to 0.
        float rating = currentRating;
        UIExtentionsP.Deactivate(gameObject);
        // Scheduled on the UI controller because this screen has just been deactivated; without a
        // controller nothing is stored.
        UIControllerP.Instance?.Invoke(() =>
        {
            if (rating >= minRatingToSubmitReview)
            {
                Prefs.SetInt("AppRated", 1);
            }
        }, 0.2f);
    }

    public void OnCloseButtonPressed()
    {
        if (InputManagerP.canInput())
        {
            UIExtentionsP.Deactivate(gameObject);
        }
    }
}
