using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Services;

/// <summary>The notification component of another mobile system: it does nothing.</summary>
// The design names this component so; its lower-case start is kept.
#pragma warning disable IDE1006
public sealed class iOSLocalNotification : Component
#pragma warning restore IDE1006
{
}
