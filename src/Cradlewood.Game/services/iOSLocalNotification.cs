using Cradlewood.Engine.Core;

namespace Cradlewood.Game.services;

/// <summary>The notification component of another mobile system: it does nothing.</summary>
public sealed class iOSLocalNotification : Component
{
}
