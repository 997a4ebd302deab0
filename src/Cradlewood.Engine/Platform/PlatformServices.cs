namespace Cradlewood.Engine.Platform;

/// <summary>Reads and writes the system clipboard as text.</summary>
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

/// <summary>The system's share sheet: text, or a picture file.</summary>
public interface IShareSheet
{
    void ShareText(string text, string subject);
    void ShareImage(byte[] png, string text);
}

/// <summary>Opens links in the system browser.</summary>
public interface ILinkOpener
{
    /// <summary>Returns false when the link was refused (only http and https open).</summary>
    bool Open(string url);
}

/// <summary>A local notification to show at a time.</summary>
public sealed record LocalNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

/// <summary>The operating system's local notifications.</summary>
public interface INotificationService
{
    bool HasPermission(string permission);
    void RequestPermission(string permission);
    void RegisterChannel(string id, string name, string description);
    void Schedule(LocalNotification notification);
    void CancelAll();
    IReadOnlyList<LocalNotification> Scheduled { get; }
    /// <summary>Shows a notification now.</summary>
    void Show(string title, string text);
}

/// <summary>Haptic feedback; nothing on a desktop.</summary>
public interface IHaptics
{
    void Vibrate(int milliseconds);
}

/// <summary>Facts about the device.</summary>
public interface IDeviceInfo
{
    /// <summary>English name of the system language, such as "English" or "German".</summary>
    string Language { get; }
    string Platform { get; }
}

/// <summary>What the game may ask of the application itself.</summary>
public interface IAppLifecycle
{
    void SendToBackground();
}

/// <summary>The platform services a host offers the game.</summary>
public sealed class PlatformServices
{
    public required IClipboard Clipboard { get; set; }
    public required IShareSheet Share { get; set; }
    public required ILinkOpener Links { get; set; }
    public required INotificationService Notifications { get; set; }
    public required IHaptics Haptics { get; set; }
    public required IDeviceInfo Device { get; set; }
    public required IAppLifecycle Lifecycle { get; set; }

    /// <summary>The window's fullscreen and size; a host without a window keeps the headless one.</summary>
    public IWindowControl Window { get; set; } = new HeadlessWindow();
}
