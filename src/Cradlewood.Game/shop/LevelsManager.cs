using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>Levels and their bonuses.</summary>
public sealed class LevelsManager : Component
{
    public Main? main;
}
