/*
 * Keeps the stock of consumables and decides when the item slider may open. Initialize has to run
 * first: it loads the counts from Prefs, and from then on losing focus writes them back and
 * regaining it reads them again. ShowSliderMenu checks the baby's state, hides the main buttons
 * and sets IsSliderOpened, which SliderPanel follows to show the shelf. Using an item lowers its
 * count in memory only, until the next SavePrefs.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>The room's main buttons and the item slider of consumables with their counts.</summary>
public sealed class MainGUIManager : Component
{
    public const float MIN_ANIM_SPEED = 0.89f;
    public const float MAX_ANIM_SPEED = 1.39f;

    public Main? main;
    public GameObject?[] mainGUIAnimators = Array.Empty<GameObject?>();
    public GameObject?[] upDownAnimators = Array.Empty<GameObject?>();
    public GameObject? funAnimator;
    public GameObject? animatorSlider;
    public GameObject? buttonFreeCoinsObj;

    public bool IsSliderOpened { get; private set; }
    public Category LastSelectedCategory;
    public string LastSelectedItemName = "";
    public int UsedItemPercent;
    public bool AlreadyRun;

    /// <summary>Counts of the consumables by item name.</summary>
    public Dictionary<string, int> counts = new();

    public void Initialize()
    {
        main ??= FindObjectOfType<Main>();
        IsSliderOpened = false;
        LoadPrefs();
        // Set after the counts are loaded; until then OnApplicationFocus ignores focus changes.
        AlreadyRun = true;
        ShowMainGUIButtons();
    }

    public void LoadPrefs()
    {
        foreach (var item in Catalogue.All)
        {
            // A name with no stored value gets 0. The stored number replaces the one in memory, so
            // a use that was not saved is undone here.
            counts[item] = Prefs.GetInt(item, 0);
        }
    }

    public void SavePrefs()
    {
        foreach (var (item, count) in counts)
        {
            Prefs.SetInt(item, count);
        }
        Prefs.Save();
    }

    public void ShowMainGUIButtons()
    {
        foreach (var a in mainGUIAnimators)
        {
            UiStates.CrossFade(a, "Show", 0.01f);
        }
    }

    public void HideMainGUIButtons()
    {
        foreach (var a in mainGUIAnimators)
        {
            UiStates.CrossFade(a, "Hide", 0.01f);
        }
    }

    /// <summary>
    /// The checks run in a fixed order and the first match ends the call. Food for a sleeping baby
    /// with EatPercent 95 gives the not-hungry hint, not the sleeping one.
    /// </summary>
    public void ShowSliderMenu(Category category)
    {
        var values = main?.characterValues;
        var baby = main?.m_MainBaby;
        if (values == null || baby == null)
        {
            return;
        }
        // For a sleeping baby the pajama category means waking up. This has to come before the
        // general sleep check, which would only show a hint.
        if (values.SleepStatus && category == Category.Pijama)
        {
            baby.StartSleepEvent();
            return;
        }
        // At exactly 90 the slider still opens; above 90 food is refused.
        if (values.EatPercent > 90 && category == Category.Food)
        {
            main!.hint?.Show(main.hint.iconNoMilk, Hint.HINT_TEXT_NO_HUNGRY);
            return;
        }
        if (values.SleepStatus || baby.goSleep)
        {
            main!.hint?.Show(main.hint.iconSleeping, Hint.HINT_TEXT_BABY_IS_SLEEPING);
            return;
        }
        if (!baby.canMove || baby.IsChangingDiaper || baby.IsFoodStarted)
        {
            return;
        }
        HideMainGUIButtons();
        LastSelectedCategory = category;
        UpdateLastSelectedCategoryItems();
        // With the slider already open only the category changes, and the Slide state is not
        // started again.
        if (!IsSliderOpened)
        {
            UiStates.CrossFade(animatorSlider, "Slide", 0.01f);
            IsSliderOpened = true;
        }
    }

    public void HideSlider()
    {
        // The main buttons stay hidden after this; ShowMainGUIButtons brings them back.
        UiStates.CrossFade(animatorSlider, "Hide", 0.01f);
        IsSliderOpened = false;
    }

    public void UpdateLastSelectedCategoryItems()
    {
    }

    public void UseFoodItem(GameObject button) => UseItem(button, Catalogue.Food);

    public void UseDiaperItem(GameObject button) => UseItem(button, Catalogue.Diapers);

    public void UsePijamaItem(GameObject button) => UseItem(button, Catalogue.Pijamas);

    private void UseItem(GameObject button, IReadOnlyList<string> kinds)
    {
        // The name is kept even when nothing is used up. A count of 2 becomes 1, a count of 0
        // stays 0, and a name outside the given list changes no count.
        LastSelectedItemName = button.name;
        if (kinds.Contains(button.name) && counts.TryGetValue(button.name, out var n) && n > 0)
        {
            counts[button.name] = n - 1;
        }
    }

    public void StartVideoAdFromSliderFoodItem(GameObject button)
    {
        main?.eventsManager?.StartButtonAnimation(button);
        LastSelectedItemName = button.name;
    }

    /// <summary>Whether the consumables shop's cool-down runs.</summary>
    public bool IsCountdownTimerStarted() => main?.countdownSliderAd?.IsRunning ?? false;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!AlreadyRun)
        {
            return;
        }
        if (hasFocus)
        {
            LoadPrefs();
        }
        else
        {
            SavePrefs();
        }
    }
}
