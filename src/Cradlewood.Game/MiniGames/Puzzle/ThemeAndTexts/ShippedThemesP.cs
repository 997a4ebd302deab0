/*
 * Holds three colour palettes and turns them, together with the default theme, into the settings
 * the theme manager falls back on when it has been given none and finds no resource. The palettes
 * stay plain data until the settings are first asked for; then all three are drawn into themes,
 * and later calls put those same drawn themes into freshly made configs. Their tags are the link
 * to the rest of the puzzle, since screens, blocks and theme buttons look things up by exact tag.
 */
namespace Tessellon;

/// <summary>The themes the puzzle ships with: two free from the start, two bought with gems.</summary>
public static class ShippedThemesP
{
    /// <summary>
    /// Theme names also go into saved keys and picture names: FOREST gives the unlock key
    /// ThemeUnlockStatus_Forest and the picture name Forest-block-red. Changing a value would cut
    /// players off from an unlock or choice saved under the old one.
    /// </summary>
    public const string DAYLIGHT = "Daylight";
    public const string FOREST = "Forest";
    public const string CANDY = "Candy";

    /// <summary>
    /// The three palettes carry the same tags in both lists. A tag left out of one does not fail:
    /// drawing uses white for it, while an element that looks it up keeps the colour it had,
    /// perhaps from the previous theme. Dim has eight digits because HTML notation puts opacity
    /// last, so 99 is 153/255, or 0.6.
    /// </summary>
    public static readonly ThemePaletteP Daylight = new(DAYLIGHT,
    [
        ("BackgroundTop", "#FDF6E3"), ("BackgroundBottom", "#E9DCC0"),
        ("BoardBG", "#D9C9A8"), ("EmptyCell", "#EFE4CC"),
        ("Panel", "#FFFDF6"), ("PanelBorder", "#D2B98A"), ("Dim", "#3A2E1A99"),
        ("Title", "#3B2F1E"), ("Text", "#4A3C28"), ("TextMuted", "#8C7656"), ("TextDark", "#3B2F1E"),
        ("PrimaryButton", "#FFB84D"), ("SecondaryButton", "#9CC7FF"), ("DangerButton", "#FF8A80"), ("QuietButton", "#EADBBE"),
        ("TimerBar", "#6CC070"), ("TimerBarLow", "#E8574A"), ("TimerBarBG", "#D9C9A8"),
        ("Gem", "#2FB8C9"), ("ScoreText", "#3B2F1E"), ("BestScore", "#D9822B"),
        ("TipBubble", "#3B2F1E"), ("BombCounter", "#FFFFFF"),
        ("GPBG", "#FFFDF6"), ("PopUpText", "#3B2F1E"), ("PopUpButton", "#9CC7FF"), ("UnlockThemeButton", "#FFB84D"),
        ("PopUpTitle", "#8FD694"), ("DCReward", "#6CC070"), ("DCCollectBorder", "#FFB84D"),
        ("ModeClassic", "#9CC7FF"), ("ModeTimed", "#A8DDA0"), ("ModeBlast", "#FFB0A8"), ("ModeAdvance", "#CDB8FF"),
    ],
    [
        ("blue", "#3D7BE0"), ("cyan", "#1FA9BB"), ("green", "#4CAF5A"), ("red", "#E8574A"),
        ("purple", "#8A5FE0"), ("yellow", "#F2B705"), ("orange", "#F07F1E"), ("pink", "#E85C9E"),
    ]);

    /// <summary>
    /// Block tags are lookup keys, not descriptions: blue is a teal here and must still be called
    /// blue. GPBG and PopUpText have to contrast, because a theme button paints its background and
    /// its name with them whichever theme is running.
    /// </summary>
    public static readonly ThemePaletteP Forest = new(FOREST,
    [
        ("BackgroundTop", "#2F5D3A"), ("BackgroundBottom", "#14291A"),
        ("BoardBG", "#10231A"), ("EmptyCell", "#264A33"),
        ("Panel", "#2E5238"), ("PanelBorder", "#5E8F5A"), ("Dim", "#050F08CC"),
        ("Title", "#F4F1DE"), ("Text", "#E6EDD8"), ("TextMuted", "#A9C2A0"), ("TextDark", "#1C2A1C"),
        ("PrimaryButton", "#E9C46A"), ("SecondaryButton", "#6FA86A"), ("DangerButton", "#E76F51"), ("QuietButton", "#3E6B47"),
        ("TimerBar", "#A7C957"), ("TimerBarLow", "#E76F51"), ("TimerBarBG", "#10231A"),
        ("Gem", "#7FE0C6"), ("ScoreText", "#F4F1DE"), ("BestScore", "#E9C46A"),
        ("TipBubble", "#F4F1DE"), ("BombCounter", "#FFFFFF"),
        ("GPBG", "#2E5238"), ("PopUpText", "#F4F1DE"), ("PopUpButton", "#6FA86A"), ("UnlockThemeButton", "#E9C46A"),
        ("PopUpTitle", "#A7C957"), ("DCReward", "#A7C957"), ("DCCollectBorder", "#E9C46A"),
        ("ModeClassic", "#4F8A8B"), ("ModeTimed", "#6FA86A"), ("ModeBlast", "#C8553D"), ("ModeAdvance", "#8E7DBE"),
    ],
    [
        ("blue", "#4F8A8B"), ("cyan", "#7FC8A9"), ("green", "#A7C957"), ("red", "#C8553D"),
        ("purple", "#8E7DBE"), ("yellow", "#E9C46A"), ("orange", "#F4A261"), ("pink", "#E5989B"),
    ]);

    /// <summary>
    /// Equal values are separate entries: #FF5D73 serves red, DangerButton, TimerBarLow and
    /// ModeBlast, and changing one leaves the other three as they are.
    /// </summary>
    public static readonly ThemePaletteP Candy = new(CANDY,
    [
        ("BackgroundTop", "#FF9EC7"), ("BackgroundBottom", "#8E5BD6"),
        ("BoardBG", "#4B2A7B"), ("EmptyCell", "#6D46A3"),
        ("Panel", "#6A3FA8"), ("PanelBorder", "#FFB3D9"), ("Dim", "#1A0A2ECC"),
        ("Title", "#FFFFFF"), ("Text", "#FFF0F8"), ("TextMuted", "#E3C4F5"), ("TextDark", "#3A1A5C"),
        ("PrimaryButton", "#FFE066"), ("SecondaryButton", "#FF7EB6"), ("DangerButton", "#FF5D73"), ("QuietButton", "#8557C7"),
        ("TimerBar", "#7CF0C5"), ("TimerBarLow", "#FF5D73"), ("TimerBarBG", "#4B2A7B"),
        ("Gem", "#7CF0F5"), ("ScoreText", "#FFFFFF"), ("BestScore", "#FFE066"),
        ("TipBubble", "#FFF0F8"), ("BombCounter", "#FFFFFF"),
        ("GPBG", "#6A3FA8"), ("PopUpText", "#FFFFFF"), ("PopUpButton", "#FF7EB6"), ("UnlockThemeButton", "#FFE066"),
        ("PopUpTitle", "#7CF0C5"), ("DCReward", "#7CF0C5"), ("DCCollectBorder", "#FFE066"),
        ("ModeClassic", "#5DA9FF"), ("ModeTimed", "#4CD6A0"), ("ModeBlast", "#FF5D73"), ("ModeAdvance", "#B57BFF"),
    ],
    [
        ("blue", "#5DA9FF"), ("cyan", "#7CF0F5"), ("green", "#7CF0C5"), ("red", "#FF5D73"),
        ("purple", "#B57BFF"), ("yellow", "#FFE066"), ("orange", "#FFA94D"), ("pink", "#FF7EB6"),
    ]);

    /// <summary>
    /// Static fields initialise in textual order, so the palettes must stand above these, whose
    /// delegates bind to palette objects that have to exist already. Each Lazy runs Draw on the
    /// first Value only, so settings objects share one UIThemeP per palette.
    /// </summary>
    private static readonly Lazy<UIThemeP> daylight = new(Daylight.Draw);
    private static readonly Lazy<UIThemeP> forest = new(Forest.Draw);
    private static readonly Lazy<UIThemeP> candy = new(Candy.Draw);

    /// <summary>The shipped theme settings: Midnight and Daylight free, Forest and Candy for gems.</summary>
    public static UIThemeSettingsP Settings() => new()
    {
        useUIThemes = true,
        defaultTheme = 0,
        allThemeConfigs =
        [
            new ThemeConfig { isEnabled = true, themeName = DefaultThemeP.THEME_NAME, uiTheme = DefaultThemeP.Build(), defaultStatus = 1, unlockCost = 0 },
            new ThemeConfig { isEnabled = true, themeName = DAYLIGHT, uiTheme = daylight.Value, defaultStatus = 1, unlockCost = 0 },
            new ThemeConfig { isEnabled = true, themeName = FOREST, uiTheme = forest.Value, defaultStatus = 0, unlockCost = 200 },
            new ThemeConfig { isEnabled = true, themeName = CANDY, uiTheme = candy.Value, defaultStatus = 0, unlockCost = 300 },
        ],
    };
}
