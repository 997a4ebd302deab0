using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Services;

/// <summary>The room's handle on the local notifications: the reminders of the notification layer on the same object.</summary>
public sealed class AndroidNotification : Component
{
    public UNativeLibNotification? Notification => GetComponent<UNativeLibNotification>();
}
