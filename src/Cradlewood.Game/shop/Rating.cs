/*
 * Asks for a rating and opens the store link, if one is set, before closing the question; a
 * missing link skips the opening but the form still closes.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The rating question and its store link.</summary>
public sealed class Rating : Component
{
    public Main? main;
    public GameObject? form;

    public bool IsActive => form != null && form.activeSelf;

    public int Checks { get; private set; }

    public void CheckForRate() => Checks++;

    public void Rate()
    {
        var url = main?.appStore?.URLRating ?? "";
        if (url.Length > 0)
        {
            Host.Platform.Links.Open(url);
        }
        ShowRatingForm(false);
    }

    public void ShowRatingForm(bool show)
    {
        if (show)
        {
            form?.SetActive(true);
            UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
        }
        else
        {
            UiStates.Play(form, MainPrefs.ANIMATION_CLOSE);
            // The form stays active for one more second, because deactivating it at once would cut
            // off the closing animation.
            Invoke(() => form?.SetActive(false), 1f);
        }
    }
}
