using Cradlewood.Engine.Rendering;

namespace Tessellon;

/// <summary>
/// The default theme: a deep night-blue backdrop with warm gold buttons and bright candy blocks,
/// chosen so that every block colour stands apart from its neighbours and from the empty cells.
/// </summary>
public static class DefaultThemeP
{
    public const string THEME_NAME = "Midnight";

    /// <summary>The block colours by sprite tag, as the shape sets name them.</summary>
    public static readonly (string Tag, string Html)[] BlockColors =
    [
        ("blue", "#4D8DFF"), ("cyan", "#2EC4D6"), ("green", "#5CCB6E"), ("red", "#FF5C6C"),
        ("purple", "#9B72FF"), ("yellow", "#FFD23F"), ("orange", "#FF9538"), ("pink", "#FF73B9"),
    ];

    /// <summary>The colours the screens are tinted with, by tag.</summary>
    public static readonly (string Tag, string Html)[] ScreenColors =
    [
        ("BackgroundTop", "#23356B"), ("BackgroundBottom", "#121B3A"),
        ("BoardBG", "#0E1633"), ("EmptyCell", "#26366A"),
        ("Panel", "#2B3F7A"), ("PanelBorder", "#4A64B3"), ("Dim", "#050A1ACC"),
        ("Title", "#FFFFFF"), ("Text", "#E8EEFF"), ("TextMuted", "#9FB2E6"), ("TextDark", "#1B2447"),
        ("PrimaryButton", "#FFC23D"), ("SecondaryButton", "#4D8DFF"), ("DangerButton", "#FF5C6C"), ("QuietButton", "#3A5096"),
        ("TimerBar", "#5CCB6E"), ("TimerBarLow", "#FF5C6C"), ("TimerBarBG", "#0E1633"),
        ("Gem", "#56E3F0"), ("ScoreText", "#FFFFFF"), ("BestScore", "#FFC23D"),
        ("TipBubble", "#FFF3D6"), ("BombCounter", "#FFFFFF"),
        ("GPBG", "#2B3F7A"), ("PopUpText", "#FFFFFF"), ("PopUpButton", "#4D8DFF"), ("UnlockThemeButton", "#FFC23D"),
        ("PopUpTitle", "#5CCB6E"), ("DCReward", "#5CCB6E"), ("DCCollectBorder", "#FFC23D"),
        ("ModeClassic", "#4D8DFF"), ("ModeTimed", "#5CCB6E"), ("ModeBlast", "#FF5C6C"), ("ModeAdvance", "#9B72FF"),
    ];

    public static readonly ThemePaletteP Palette = new(THEME_NAME, ScreenColors, BlockColors);

    public static Color ColorOf(string tag) => Palette.ColorOf(tag);

    private static readonly Lazy<UIThemeP> shared = new(Palette.Draw);

    /// <summary>The default theme; its pictures are drawn once and shared by every scene.</summary>
    public static UIThemeP Build() => shared.Value;
}
