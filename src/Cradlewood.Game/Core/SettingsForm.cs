/*
 * Turns presses on named controls into stored settings and keeps the form's labels equal to what
 * is stored. Press reads the current value through a property, works out the next one, writes it
 * as text through Store and ends in Refresh, which reads it all back. Fullscreen and window size
 * also act on the platform window directly; the other settings are only stored, for readers
 * elsewhere to pick up. While enabled, the form also refreshes on the settings' Changed event, so
 * changes made outside it show too.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

/// <summary>
/// The room's settings form: volumes with mute, fullscreen, window size, colour patterns and anti-aliasing. Every
/// press applies at once (readers of the settings hear the change) and is written to the settings file.
/// </summary>
public sealed class SettingsForm : Component
{
    public const string BUTTON_SETTINGS = "Button_Room_Settings";

    /// <summary>Every control of the form starts with this; the dispatcher sends them here.</summary>
    public const string PREFIX = "Room_Settings_";

    /// <summary>
    /// Values are stored under these names, so after a rename the form would no longer find what
    /// was saved under the old one.
    /// </summary>
    public const string KEY_MASTER = "audio.master";
    public const string KEY_MUSIC = "audio.music";
    public const string KEY_EFFECTS = "audio.effects";
    public const string KEY_MUTE = "audio.mute";
    public const string KEY_FULLSCREEN = "display.fullscreen";
    public const string KEY_WINDOW_SIZE = "display.windowSize";
    public const string KEY_PATTERNS = "display.patterns";
    public const string KEY_ANTIALIASING = "graphics.antialiasing";

    public const float DEFAULT_MASTER = 1f;
    public const float DEFAULT_MUSIC = 0.5f;
    public const float DEFAULT_EFFECTS = 0.8f;

    /// <summary>The window size on start: the last one the player had, or a fixed size.</summary>
    public const string WINDOW_REMEMBER = "remember";

    /// <summary>
    /// Order matters: Next cycles in it, and the first entry is what Known falls back to. A new
    /// size must have the form ParseSize reads, or choosing it leaves the window as it is.
    /// </summary>
    public static readonly string[] WindowSizes = [WINDOW_REMEMBER, "1280x720", "1600x900", "1920x1080"];

    public static readonly string[] AntialiasingModes = ["auto", "off", "fxaa", "msaa"];

    /// <summary>
    /// Press compares whole names, so a control's object must be named exactly like its constant.
    /// </summary>
    public const string MASTER_DOWN = "Room_Settings_Master_Down";
    public const string MASTER_UP = "Room_Settings_Master_Up";
    public const string MUSIC_DOWN = "Room_Settings_Music_Down";
    public const string MUSIC_UP = "Room_Settings_Music_Up";
    public const string EFFECTS_DOWN = "Room_Settings_Effects_Down";
    public const string EFFECTS_UP = "Room_Settings_Effects_Up";
    public const string MUTE = "Room_Settings_Mute";
    public const string FULLSCREEN = "Room_Settings_Fullscreen";
    public const string WINDOW_SIZE = "Room_Settings_Window_Size";
    public const string PATTERNS = "Room_Settings_Patterns";
    public const string ANTIALIASING = "Room_Settings_Antialiasing";

    /// <summary>
    /// Ten steps make one press worth 0.1.
    /// </summary>
    private const int STEPS = 10;

    public Text? textMaster;
    public Text? textMusic;
    public Text? textEffects;
    public Text? textMute;
    public Text? textFullscreen;
    public Text? textWindowSize;
    public Text? textPatterns;
    public Text? textAntialiasing;

    /// <summary>
    /// The settings object subscribed to, kept so that OnDisable unsubscribes from that same one;
    /// null while not listening.
    /// </summary>
    private Engine.Storage.GameSettings? listening;

    public float Master => Volume(KEY_MASTER, DEFAULT_MASTER);

    public float Music => Volume(KEY_MUSIC, DEFAULT_MUSIC);

    public float Effects => Volume(KEY_EFFECTS, DEFAULT_EFFECTS);

    /// <summary>
    /// Mute is a flag of its own, so muting leaves the three stored volumes as they were.
    /// </summary>
    public bool Muted => Host.Settings.GetBool(KEY_MUTE, false);

    public bool Fullscreen => Host.Settings.GetBool(KEY_FULLSCREEN, false);

    public bool Patterns => Host.Settings.GetBool(KEY_PATTERNS, true);

    public string WindowSize => Known(Host.Settings.GetString(KEY_WINDOW_SIZE, WINDOW_REMEMBER), WindowSizes);

    public string Antialiasing => Known(Host.Settings.GetString(KEY_ANTIALIASING, "auto"), AntialiasingModes);

    // F11 in the window changes fullscreen while the form may be open: it shows what holds now.
    protected override void OnEnable()
    {
        listening = Host.Settings;
        listening.Changed += OnChanged;
        // Changes made while the form was disabled raised no refresh here, so the labels are
        // brought up to date now.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listening != null)
        {
            listening.Changed -= OnChanged;
            listening = null;
        }
    }

    /// <summary>
    /// The key is ignored: one change rewrites all the labels.
    /// </summary>
    private void OnChanged(string key) => Refresh();

    /// <summary>Runs the control with that object name.</summary>
    public void Press(string name)
    {
        switch (name)
        {
            case MASTER_DOWN: Step(KEY_MASTER, Master, -1); break;
            case MASTER_UP: Step(KEY_MASTER, Master, 1); break;
            case MUSIC_DOWN: Step(KEY_MUSIC, Music, -1); break;
            case MUSIC_UP: Step(KEY_MUSIC, Music, 1); break;
            case EFFECTS_DOWN: Step(KEY_EFFECTS, Effects, -1); break;
            case EFFECTS_UP: Step(KEY_EFFECTS, Effects, 1); break;
            case MUTE: Store(KEY_MUTE, Flag(!Muted)); break;
            case FULLSCREEN:
                // Taken before Store, because Fullscreen reads the stored value and the window
                // must get the same new state that was saved.
                bool on = !Fullscreen;
                Store(KEY_FULLSCREEN, Flag(on));
                Host.Platform.Window.SetFullscreen(on);
                break;
            case WINDOW_SIZE:
                string size = Next(WindowSize, WindowSizes);
                Store(KEY_WINDOW_SIZE, size);
                // "remember" does not parse, so choosing it stores the choice and leaves the
                // window at its present size.
                if (ParseSize(size) is { } wh)
                {
                    Host.Platform.Window.SetSize(wh.Width, wh.Height);
                }
                break;
            case PATTERNS: Store(KEY_PATTERNS, Flag(!Patterns)); break;
            case ANTIALIASING: Store(KEY_ANTIALIASING, Next(Antialiasing, AntialiasingModes)); break;
            default: break;
        }
        Refresh();
    }

    /// <summary>Shows the settings as they hold now.</summary>
    public void Refresh()
    {
        SetText(textMaster, Percent(Master));
        SetText(textMusic, Percent(Music));
        SetText(textEffects, Percent(Effects));
        SetText(textMute, Muted ? "Sound: muted" : "Sound: on");
        SetText(textFullscreen, Fullscreen ? "Fullscreen: on" : "Fullscreen: off");
        SetText(textWindowSize, "Window: " + (ParseSize(WindowSize) is { } wh ? $"{wh.Width} x {wh.Height}" : "last size"));
        SetText(textPatterns, Patterns ? "Colour patterns: on" : "Colour patterns: off");
        SetText(textAntialiasing, "Anti-aliasing: " + Antialiasing);
    }

    /// <summary>A size preset as width and height, or null for "remember" and anything unknown.</summary>
    public static (int Width, int Height)? ParseSize(string preset)
    {
        // "1280x720" splits at index 4 into 1280 and 720. NumberStyles.None admits digits only, so
        // signs, spaces or a second "x" give null, as does an "x" at the start.
        int x = preset.IndexOf('x', StringComparison.Ordinal);
        if (x > 0
            && int.TryParse(preset.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(preset.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            return (w, h);
        }
        return null;
    }

    /// <summary>Percent text of a volume: "80%".</summary>
    public static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>One step of a tenth up or down from the nearest tenth, within 0 and 1.</summary>
    public static float StepVolume(float volume, int direction)
    {
        // The small subtraction sends halves down, where plain rounding would go to the even
        // number. From 0.75, 7.499 rounds to 7, so up gives 0.8 and down 0.6; from 0.5, 4.999
        // rounds to 5, so up gives 0.6.
        int steps = (int)MathF.Round(volume * STEPS - 1e-3f);
        return Math.Clamp(steps + direction, 0, STEPS) / (float)STEPS;
    }

    private float Volume(string key, float defaultValue) => Host.Settings.GetFloat(key, defaultValue, 0f, 1f);

    /// <summary>
    /// The invariant culture keeps the decimal point a dot in the stored text, whatever the
    /// player's locale.
    /// </summary>
    private void Step(string key, float volume, int direction) =>
        Store(key, StepVolume(volume, direction).ToString("0.##", CultureInfo.InvariantCulture));

    private void Store(string key, string value) => Host.Settings.SetByPlayer(key, value);

    private static string Flag(bool value) => value ? "true" : "false";

    /// <summary>
    /// The match is exact and case-sensitive: a stored "FXAA" counts as "auto".
    /// </summary>
    private static string Known(string value, string[] known) => Array.IndexOf(known, value) >= 0 ? value : known[0];

    /// <summary>
    /// The remainder wraps the last entry to the first: "1920x1080" at index 3 gives 4 % 4 = 0,
    /// "remember".
    /// </summary>
    private static string Next(string value, string[] cycle) => cycle[(Array.IndexOf(cycle, value) + 1) % cycle.Length];

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }
}
