using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>The room's main buttons and the item slider of consumables with their counts.</summary>
public sealed partial class MainGUIManager : Component
{
    /// <summary>Seconds after the slider opens during which its slots take no pointer click.</summary>
    public const float SLOT_CLICK_HOLD = 0.3f;
    public const int MAX_COUNT_ADD_ITEMS = 9;
    public const float MIN_ANIM_SPEED = 0.89f;
    public const float MAX_ANIM_SPEED = 1.39f;
    public const string PATH_FOOD = "Items\\Food\\";
    public const string PATH_DIAPERS = "Items\\Diapers\\";
    public const string PATH_PIJAMAS = "Items\\Pijamas\\";
    public const string PATH_ITEM_SLIDER = "Items\\Item_Slider";
    public const string PREFIX_ICON = "Icon_";
    public const string ANIM_SHOW = "Show";
    public const string ANIM_HIDE = "Hide";
    public const string ANIM_SLIDE = "Slide";
    public const string TITLE_PAJAMA = "Pajama";
    public const float BUTTONS_FADE = 0.01f;

    public Main? main;

    // Set in the scene.
    public GameObject?[] mainGUIAnimators = Array.Empty<GameObject?>();
    public GameObject?[] upDownAnimators = Array.Empty<GameObject?>();
    public GameObject? funAnimator;
    public GameObject? animatorSlider;
    public Sprite?[] textureIconTitles = Array.Empty<Sprite?>();
    public Image? imageTitle;
    public Text? textTitle;
    public Transform? transformShelfItemAd;
    public Transform? transformShelfItems;
    public RectTransform? transformSliderContent;
    public Transform? parentTimerClockArrow;
    public Transform? parentTimerText;
    public GameObject? buttonFreeCoinsObj;

    public bool IsSliderOpened { get; private set; }
    public Category LastSelectedCategory;
    public string LastSelectedItemName = "";
    public int UsedItemPercent;
    public bool AlreadyRun;

    /// <summary>The title the slider shows.</summary>
    public string TitleText { get; private set; } = "";

    /// <summary>The playback speed each button animator was given, by object.</summary>
    public Dictionary<GameObject, float> AnimatorSpeeds { get; } = new();

    public void Initialize()
    {
        main ??= FindObjectOfType<Main>();
        IsSliderOpened = false;
        LoadPrefs();
        AlreadyRun = true;
        ShowMainGUIButtons();
        foreach (var a in upDownAnimators)
        {
            SetSpeed(a);
        }
        SetSpeed(funAnimator);
    }

    public void LoadPrefs()
    {
        foreach (var item in Catalogue.All)
        {
            SetCount(item, Prefs.GetInt(item, 0));
        }
    }

    public void SavePrefs()
    {
        foreach (var item in Catalogue.All)
        {
            Prefs.SetInt(item, GetCount(item));
        }
        Prefs.Save();
    }

    public void ShowMainGUIButtons()
    {
        foreach (var a in mainGUIAnimators)
        {
            SetSpeed(a);
            UiStates.CrossFade(a, ANIM_SHOW, BUTTONS_FADE);
        }
    }

    public void HideMainGUIButtons()
    {
        foreach (var a in mainGUIAnimators)
        {
            UiStates.CrossFade(a, ANIM_HIDE, BUTTONS_FADE);
        }
    }

    /// <summary>Opens the slider on a category unless the baby is asleep, not hungry or busy; the first check that applies ends it.</summary>
    public void ShowSliderMenu(Category category)
    {
        var values = main?.characterValues;
        var baby = main?.m_MainBaby;
        var hint = main?.hint;
        if (values == null || baby == null)
        {
            return;
        }
        bool asleep = baby.isSleeping || values.SleepStatus;
        if (asleep && category == Category.Pijama)
        {
            baby.StartSleepEvent();
            return;
        }
        if (values.EatPercent > 90 && category == Category.Food)
        {
            hint?.Show(hint.iconNoMilk, Hint.HINT_TEXT_NO_HUNGRY);
            return;
        }
        if (asleep || baby.goSleep)
        {
            hint?.Show(hint.iconSleeping, Hint.HINT_TEXT_BABY_IS_SLEEPING);
            return;
        }
        if (!baby.canMove || baby.isWalking)
        {
            return;
        }
        bool tutorialFinished = main?.tutorialManager?.IsTutorialFinished ?? true;
        if ((baby.IsPercentEventStarted() && tutorialFinished) || baby.IsChangingDiaper)
        {
            return;
        }
        HideMainGUIButtons();
        LastSelectedCategory = category;
        UpdateLastSelectedCategoryItems();
        HoldSlotClicks();
        SetTitle(category.ToString());
        if (imageTitle != null && (int)category < textureIconTitles.Length)
        {
            imageTitle.sprite = textureIconTitles[(int)category];
        }
        if (!IsSliderOpened)
        {
            UiStates.CrossFade(animatorSlider, ANIM_SLIDE, BUTTONS_FADE);
            if (category == Category.Pijama)
            {
                SetTitle(TITLE_PAJAMA);
            }
            IsSliderOpened = true;
        }
    }

    private bool savedOnFocusLoss;

    /// <summary>The slots just shown take no pointer click for a moment: the slider opens under the pointer.</summary>
    private void HoldSlotClicks()
    {
        float from = Time.unscaledTime + SLOT_CLICK_HOLD;
        foreach (var shelf in new[] { transformShelfItems, transformShelfItemAd })
        {
            if (shelf == null)
            {
                continue;
            }
            foreach (var button in shelf.gameObject.GetComponentsInChildren<Button>(true))
            {
                button.pointerClicksFrom = from;
            }
        }
    }

    public void HideSlider()
    {
        UiStates.CrossFade(animatorSlider, ANIM_HIDE, BUTTONS_FADE);
        IsSliderOpened = false;
    }

    /// <summary>Whether the consumables shop's cool-down runs (the open tab's, not the slider's: each category counts its own).</summary>
    public bool IsCountdownTimerStarted() => main?.formShopManager?.ShopManagerInstance?.countdownShopAd?.IsTimerStarted ?? false;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!AlreadyRun)
        {
            return;
        }
        if (hasFocus)
        {
            // Only counts this manager wrote itself are read back: a loss it did not see (it was hidden) saved nothing.
            if (savedOnFocusLoss)
            {
                LoadPrefs();
            }
            savedOnFocusLoss = false;
        }
        else
        {
            SavePrefs();
            savedOnFocusLoss = true;
        }
    }

    // Hidden (a preview, a loaded scene), the manager hears no focus change; the counts go to the store first.
    protected override void OnDisable()
    {
        if (AlreadyRun)
        {
            SavePrefs();
        }
    }

    // A window that stays on screen runs on: its counts are saved when it loses the focus and kept when it returns.
    protected override void OnWindowFocus(bool hasFocus)
    {
        if (AlreadyRun && !hasFocus)
        {
            SavePrefs();
        }
    }

    // A desktop window closes without losing focus first; the counts must not be lost with it.
    protected override void OnApplicationQuit()
    {
        if (AlreadyRun)
        {
            SavePrefs();
        }
    }

    private void SetTitle(string title)
    {
        TitleText = title;
        if (textTitle != null)
        {
            textTitle.text = title;
        }
    }

    private void SetSpeed(GameObject? animatorObj)
    {
        if (animatorObj == null)
        {
            return;
        }
        float speed = Random.RangeFloat(MIN_ANIM_SPEED, MAX_ANIM_SPEED);
        AnimatorSpeeds[animatorObj] = speed;
        if (animatorObj.GetComponent<Engine.Animation.Animator>() is { } a)
        {
            a.speed = speed;
        }
    }
}
