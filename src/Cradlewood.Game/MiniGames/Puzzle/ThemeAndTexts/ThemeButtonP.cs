/*
 * Drives one entry of the theme screen, from painting it to buying or applying its theme. Setup
 * must come first, as it stores the config and the unlocked flag that the later steps read. A
 * press either applies the theme through the manager, whose change event then refreshes the
 * enabled buttons, or pays for it and refreshes this button alone after a delay.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>One theme on the theme screen, painted in its own theme: unlock (with its price), select, or the active mark.</summary>
public sealed class ThemeButtonP : Component
{
    public const float UNLOCKED_SHOW_DELAY = 1.2f;
    public const float LOCKED_DEMO_OPACITY = 0.1f;

    public ThemeConfig? config;
    public Image? background;
    public Text? txtThemeName;
    public Image? demoImage;
    public Text? txtPrice;
    public GameObject? unlockButton;
    public GameObject? activeButton;
    public GameObject? selectButton;
    public GameObject? border;
    public RectTransform? gemIcon;

    public bool isUnlocked;

    public void Setup(ThemeConfig theme, bool unlocked, bool active)
    {
        config = theme;
        isUnlocked = unlocked;
        var own = theme.uiTheme;
        background?.SetColorFromTheme(own, "GPBG");
        txtThemeName?.SetColorFromTheme(own, "PopUpText");
        if (txtThemeName is not null)
        {
            txtThemeName.text = theme.themeName;
        }

        if (txtPrice is not null)
        {
            txtPrice.text = ScoreManagerP.Format(theme.unlockCost);
        }

        // A config without its own sample shows the theme's red block, as the shipped ones do;
        // with neither, the image keeps its picture.
        if (demoImage is not null && (theme.demoSprite ?? own?.GetSprite("red")) is { } demo)
        {
            demoImage.sprite = demo;
        }

        unlockButton?.GetComponent<Image>()?.SetColorFromTheme(own, "UnlockThemeButton");
        activeButton?.GetComponent<Image>()?.SetColorFromTheme(own, "PopUpTitle");
        selectButton?.GetComponent<Image>()?.SetColorFromTheme(own, "PopUpButton");
        Show(active);
    }

    /// <summary>Shows the state: locked (unlock and price, faint sample), active (mark and border) or selectable.</summary>
    public void Show(bool active)
    {
        // Exactly one of the three buttons is on: locked gives unlock whatever active says,
        // unlocked gives the mark or select.
        unlockButton?.SetActive(!isUnlocked);
        activeButton?.SetActive(isUnlocked && active);
        selectButton?.SetActive(isUnlocked && !active);
        border?.SetActive(isUnlocked && active);
        if (demoImage is not null)
        {
            demoImage.color = demoImage.color.WithAlpha(isUnlocked ? 1f : LOCKED_DEMO_OPACITY);
        }
    }

    /// <summary>
    /// The event is static, so a button that stayed subscribed would go on being called after it is
    /// disabled.
    /// </summary>
    protected override void OnEnable() => ThemeManagerP.OnThemeChangedEvent += OnThemeChanged;

    protected override void OnDisable() => ThemeManagerP.OnThemeChangedEvent -= OnThemeChanged;

    private void OnThemeChanged(string themeName)
    {
        if (isUnlocked && config is not null)
        {
            Show(config.themeName == themeName);
        }
    }

    /// <summary>A locked theme is bought (or the shop opens when gems are short); an unlocked one is applied.</summary>
    public void OnPressed()
    {
        if (!InputManagerP.canInput() || config is null || ThemeManagerP.Instance is not { } manager)
        {
            return;
        }

        string key = ThemeManagerP.UNLOCK_KEY_PREFIX + config.themeName;
        if (Prefs.HasKey(key))
        {
            // No Show is needed here, because SetTheme raises the change event this button listens
            // to.
            manager.SetTheme(config);
            return;
        }
        if (CurrencyManagerP.Instance is not { } currency || !currency.DeductGems(config.unlockCost))
        {
            UIControllerP.Instance?.OpenShop();
            return;
        }
        if (gemIcon is not null)
        {
            UIControllerP.Instance?.PlayDeductGemsAnimation(gemIcon.transform.position, 0.1f);
        }

        // Saved before the delay, so a second press within those 1.2 seconds finds the key and
        // applies the theme instead of paying again.
        Prefs.SetInt(key, 1);
        isUnlocked = true;
        // Buying does not apply the theme, so the name is compared when the delay ends, by which
        // time the player may have selected it.
        Invoke(() => Show(manager.currentThemeName == config.themeName), UNLOCKED_SHOW_DELAY);
    }
}
