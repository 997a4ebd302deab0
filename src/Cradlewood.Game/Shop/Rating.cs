/*
 * Counts starts under one preference key and asks for a rating when the count is reached.
 * CheckForRate either raises the count or resets it and calls ShowRatingForm, which opens the form
 * at once or through a routine that waits for a clear room. Rate opens the store link and stores
 * RATED, after which CheckForRate returns early.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>The rating request, shown every second start until the player has been to the store.</summary>
public sealed class Rating : Component
{
    public const string KEY_RATE = "Rate_Pref";
    /// <summary>
    /// Shares KEY_RATE with the start counter, so showRateOnEnterNumber has to stay below 2: a
    /// count that reached 2 would read as rated.
    /// </summary>
    public const int RATED = 2;
    public const float CLOSE_TIME = 1f;

    public Main? main;
    public int showRateOnEnterNumber = 1;

    /// <summary>The rating form.</summary>
    public GameObject? form;
    public GameObject? ratingFormBackgroundObj;

    public bool IsActive => form != null && form.activeSelf;

    public int Checks { get; private set; }

    public void CheckForRate()
    {
        Checks++;
        int c = Prefs.GetInt(KEY_RATE, 0);
        if (c == RATED)
        {
            return;
        }
        // With the default of 1, the first start finds 0 and stores 1; the second finds 1, resets
        // it to 0 and shows the form; the third counts again.
        if (c < showRateOnEnterNumber)
        {
            Prefs.SetInt(KEY_RATE, c + 1);
            return;
        }
        Prefs.SetInt(KEY_RATE, 0);
        ShowRatingForm(true);
    }

    public void Rate()
    {
        ratingFormBackgroundObj?.SetActive(false);
        UiStates.Play(form, MainPrefs.ANIMATION_CLOSE);
        form?.SetActive(false);
        var url = main?.appStore?.URLRating ?? "";
        if (url.Length > 0 && !Host.Platform.Links.Open(url))
        {
            Log.Warning($"The link \"{url}\" was not opened.");
        }
        Prefs.SetInt(KEY_RATE, RATED);
        Prefs.Save();
    }

    public void ShowRatingForm(bool show)
    {
        if (show)
        {
            if (IsTurn())
            {
                Open();
            }
            else
            {
                StartRoutine(IShowWhenClear());
            }
            return;
        }
        ratingFormBackgroundObj?.SetActive(false);
        UiStates.Play(form, MainPrefs.ANIMATION_CLOSE);
        Invoke(() => form?.SetActive(false), CLOSE_TIME);
    }

    // The request waits its turn behind the start's other dialogs (consent, daily reward) instead of covering them.
    private IEnumerator IShowWhenClear()
    {
        yield return new WaitUntil(IsTurn);
        Open();
    }

    /// <summary>
    /// With no roomPanels to ask, the form does not wait.
    /// </summary>
    private bool IsTurn() => main?.roomPanels == null || main.roomPanels.IsRoomClear(main);

    private void Open()
    {
        ratingFormBackgroundObj?.SetActive(true);
        form?.SetActive(true);
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
    }
}
