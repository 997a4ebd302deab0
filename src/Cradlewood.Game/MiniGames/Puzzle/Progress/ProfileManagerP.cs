/*
 * Keeps the player's switches and the app settings in memory while the puzzle runs, with the
 * preference store as the lasting copy. Awake reads the stored switches, and Start then announces
 * those that are off, so a listener has to subscribe before Start to hear of them. A toggle writes
 * the key, updates the field and raises the event with the new state. GetAppSettings loads the
 * settings on first use and fills the review lists with them. The static readers fall back to the
 * store or the shipped values when no instance runs.
 */
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The player's switches (sound, music, vibration, notifications), best scores and the review lists.</summary>
public sealed class ProfileManagerP : SingletonP<ProfileManagerP>
{
    /// <summary>
    /// The stored numbers are inverted: 0 or a missing key means on and 1 means off, so a player
    /// with no saved choice starts with sound on.
    /// </summary>
    public const string SOUND_KEY = "isSoundEnabled";
    public const string MUSIC_KEY = "isMusicEnabled";
    public const string VIBRATION_KEY = "isVibrationEnabled";
    public const string NOTIFICATION_KEY = "isNotificationEnabled";

    public bool isSoundEnabled = true;
    public bool isMusicEnabled = true;
    public bool isVibrationEnabled = true;
    public bool isNotificationEnabled = true;
    /// <summary>
    /// Both review lists stay empty until the first GetAppSettings call fills them, so call that
    /// before reading them.
    /// </summary>
    public List<int> appLaunchReviewSessions = [];
    public List<int> gameOverReviewSessions = [];

    private AppSettings? appSettings;

    private sealed class HostEvents
    {
        public Action<bool>? sound;
        public Action<bool>? music;
        public Action<bool>? vibration;
        public Action<bool>? notification;
    }

    private static HostEvents Events => HostLocal.GetOrAdd<HostEvents>();

    public static event Action<bool>? OnSoundStatusChangedEvent { add => Events.sound += value; remove => Events.sound -= value; }

    public static event Action<bool>? OnMusicStatusChangedEvent { add => Events.music += value; remove => Events.music -= value; }

    public static event Action<bool>? OnVibrationStatusChangedEvent { add => Events.vibration += value; remove => Events.vibration -= value; }

    public static event Action<bool>? OnNotificationStatusChangedEvent { add => Events.notification += value; remove => Events.notification -= value; }

    protected override void Awake()
    {
        base.Awake();
        isSoundEnabled = Prefs.GetInt(SOUND_KEY, 0) == 0;
        isMusicEnabled = Prefs.GetInt(MUSIC_KEY, 0) == 0;
        // Vibration needs both the player's switch and the build's permission; with
        // enableVibrations false it is off here whatever the key holds.
        isVibrationEnabled = Prefs.GetInt(VIBRATION_KEY, 0) == 0 && GetAppSettings().enableVibrations;
        isNotificationEnabled = Prefs.GetInt(NOTIFICATION_KEY, 0) == 0;
    }

    protected override void Start()
    {
        // Listeners that start in the "on" state learn about every switch that is off.
        var events = Events;
        if (!isSoundEnabled)
        {
            events.sound?.Invoke(false);
        }

        if (!isMusicEnabled)
        {
            events.music?.Invoke(false);
        }

        if (!isVibrationEnabled)
        {
            events.vibration?.Invoke(false);
        }

        if (!isNotificationEnabled)
        {
            events.notification?.Invoke(false);
        }
    }

    /// <summary>The app settings, loaded once: the build's record when it registered one, else the shipped values.</summary>
    public AppSettings GetAppSettings()
    {
        if (appSettings is null)
        {
            appSettings = Host.Resources.Load<AppSettings>(AppSettings.RESOURCE_PATH) ?? AppSettings.Shipped(Host);
            // The shipped text "3,8,15" becomes the list 3, 8, 15; a prompt that is switched off
            // gets an empty list.
            appLaunchReviewSessions = appSettings.showReviewPopupOnLaunch ? AppSettings.ParseCounts(appSettings.reviewPopupAppLaunchCount) : [];
            gameOverReviewSessions = appSettings.showReviewPopupOnGameOver ? AppSettings.ParseCounts(appSettings.reviewPopupGameOverCount) : [];
        }
        return appSettings;
    }

    /// <summary>The settings of the running puzzle, or the shipped ones when no puzzle runs.</summary>
    public static AppSettings Settings(GameHost host) => Instance?.GetAppSettings() ?? AppSettings.Shipped(host);

    public int GetBestScore(GameModeP mode) => Prefs.GetInt("bestScore_" + mode, 0);

    /// <summary>
    /// Overwrites without comparing, so the caller has to check GetBestScore first if a lower score
    /// must not replace a higher one.
    /// </summary>
    public void SetBestScore(int score, GameModeP mode) => Prefs.SetInt("bestScore_" + mode, score);

    public void ToggleSoundStatus()
    {
        isSoundEnabled = Flip(SOUND_KEY, isSoundEnabled);
        Events.sound?.Invoke(isSoundEnabled);
    }

    public void ToggleMusicStatus()
    {
        isMusicEnabled = Flip(MUSIC_KEY, isMusicEnabled);
        Events.music?.Invoke(isMusicEnabled);
    }

    public void TogglVibrationStatus()
    {
        // When the build forbids vibration, the key is left untouched and no event is raised.
        if (!GetAppSettings().enableVibrations)
        {
            return;
        }

        isVibrationEnabled = Flip(VIBRATION_KEY, isVibrationEnabled);
        Events.vibration?.Invoke(isVibrationEnabled);
    }

    public void ToggleNotificationStatus()
    {
        isNotificationEnabled = Flip(NOTIFICATION_KEY, isNotificationEnabled);
        Events.notification?.Invoke(isNotificationEnabled);
    }

    // The key holds 1 while the switch is off.
    private bool Flip(string key, bool on)
    {
        // With on true this stores 1 and returns false, the new state; the next Awake reads that 1
        // as off again.
        Prefs.SetInt(key, on ? 1 : 0);
        return !on;
    }

    /// <summary>Sound is on: the profile's switch, or the stored key when no profile runs.</summary>
    public static bool SoundOn(GameHost host) => Instance?.isSoundEnabled ?? host.Prefs.GetInt(SOUND_KEY, 0) == 0;

    /// <summary>Vibration is on and allowed by the build.</summary>
    public static bool VibrationOn(GameHost host) => Instance?.isVibrationEnabled ?? host.Prefs.GetInt(VIBRATION_KEY, 0) == 0;

    public static bool MusicOn(GameHost host) => Instance?.isMusicEnabled ?? host.Prefs.GetInt(MUSIC_KEY, 0) == 0;
}
