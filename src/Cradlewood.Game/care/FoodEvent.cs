using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>The feeding activity; the room gives it its root at start.</summary>
public sealed class FoodEvent : Component
{
    public Main? main;
}
