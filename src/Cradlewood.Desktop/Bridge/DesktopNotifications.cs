using Cradlewood.Desktop.Platform;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Local notifications on a desktop: permission is always given, and scheduled ones show while the game runs.</summary>
public sealed class DesktopNotifications : INotificationService
{
    private readonly DesktopPlatform platform;
    private readonly List<LocalNotification> scheduled = new();
    private readonly HashSet<string> granted = new();
    private readonly Dictionary<string, string> channels = new();

    /// <summary>Shows notifications through the platform.</summary>
    public DesktopNotifications(DesktopPlatform platform) => this.platform = platform;

    /// <inheritdoc />
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <inheritdoc />
    public bool HasPermission(string permission) => granted.Contains(permission);

    /// <inheritdoc />
    public void RequestPermission(string permission) => granted.Add(permission);

    /// <inheritdoc />
    public void RegisterChannel(string id, string name, string description) => channels[id] = name;

    /// <inheritdoc />
    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    /// <inheritdoc />
    public void CancelAll() => scheduled.Clear();

    /// <inheritdoc />
    public void Show(string title, string text) => platform.Notify(title, text);

    /// <summary>Shows the notifications whose time has come (the host calls this every frame with the game clock).</summary>
    public void ShowDue(DateTime now)
    {
        for (int i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].FireTime > now)
            {
                continue;
            }

            LocalNotification due = scheduled[i];
            scheduled.RemoveAt(i);
            platform.Notify(due.Title, due.Text);
        }
    }
}
