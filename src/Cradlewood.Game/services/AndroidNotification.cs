using Cradlewood.Engine.Core;

namespace Cradlewood.Game.services;

/// <summary>A local-notification component of the room; scheduling comes with the notifications.</summary>
public sealed class AndroidNotification : Component
{
}
