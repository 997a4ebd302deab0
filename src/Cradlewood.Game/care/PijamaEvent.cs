using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>Dressing in pajamas and going to bed; the room gives it its root at start.</summary>
public sealed class PijamaEvent : Component
{
    public Main? main;
}
