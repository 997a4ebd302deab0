using Cradlewood.Desktop.Platform;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Builds the engine's platform services from the desktop's.</summary>
public static class DesktopServices
{
    /// <summary>The services for a game running in the window.</summary>
    public static PlatformServices Create(DesktopPlatform platform, IClipboard clipboard, DesktopNotifications notifications)
    {
        var device = new DesktopDevice(platform.DeviceLanguage());
        return new PlatformServices
        {
            Clipboard = clipboard,
            Share = new DesktopShareSheet(platform),
            Links = new DesktopLinks(platform),
            Notifications = notifications,
            Haptics = device,
            Device = device,
            Lifecycle = device,
        };
    }
}
