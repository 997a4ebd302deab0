namespace Cradlewood.Engine.Platform;

/// <summary>Platform services that only record what was asked of them (tests and headless runs).</summary>
public static class HeadlessPlatform
{
    public static PlatformServices Create(IClock clock)
    {
        _ = clock;
        return new PlatformServices
        {
            Clipboard = new RecordingClipboard(),
            Share = new RecordingShareSheet(),
            Links = new RecordingLinks(),
            Notifications = new RecordingNotifications(),
            Haptics = new RecordingHaptics(),
            Device = new FixedDevice("English", "Headless"),
            Lifecycle = new RecordingLifecycle(),
        };
    }
}

/// <summary>A clipboard held in memory.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string Text { get; set; } = "";
    public string GetText() => Text;
    public void SetText(string text) => Text = text;
}

/// <summary>Remembers what was shared.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public List<string> Texts { get; } = new();
    public int Images { get; private set; }
    public void ShareText(string text, string subject) => Texts.Add(text);
    public void ShareImage(byte[] png, string text) => Images++;
}

/// <summary>Remembers the links it was asked to open; opens only http and https.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!LinkRules.IsWebLink(url))
        {
            return false;
        }
        Opened.Add(url);
        return true;
    }
}

/// <summary>Which links the game may hand to the system.</summary>
public static class LinkRules
{
    public static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);
}

/// <summary>Keeps the schedule in memory; permission is granted once requested.</summary>
public sealed class RecordingNotifications : INotificationService
{
    private readonly List<LocalNotification> scheduled = new();
    private readonly HashSet<string> granted = new();
    public Dictionary<string, (string Name, string Description)> Channels { get; } = new();
    public List<(string Title, string Text)> Shown { get; } = new();
    public List<string> Requested { get; } = new();
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;
    public bool HasPermission(string permission) => granted.Contains(permission);
    public void RequestPermission(string permission)
    {
        Requested.Add(permission);
        granted.Add(permission);
    }
    public void RegisterChannel(string id, string name, string description) => Channels[id] = (name, description);
    public void Schedule(LocalNotification notification) => scheduled.Add(notification);
    public void CancelAll() => scheduled.Clear();
    public void Show(string title, string text) => Shown.Add((title, text));
}

/// <summary>Counts vibrations.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public int Count { get; private set; }
    public void Vibrate(int milliseconds) => Count++;
}

/// <summary>A device with a fixed language.</summary>
public sealed class FixedDevice : IDeviceInfo
{
    public FixedDevice(string language, string platform)
    {
        Language = language;
        Platform = platform;
    }

    public string Language { get; set; }
    public string Platform { get; }
}

/// <summary>Counts requests to go to the background.</summary>
public sealed class RecordingLifecycle : IAppLifecycle
{
    public int SentToBackground { get; private set; }
    public void SendToBackground() => SentToBackground++;
}
