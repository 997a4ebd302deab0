using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

/// <summary>Levels and their bonuses: the level-up screen pays them, the unlock table names what each level brings.</summary>
public sealed class LevelsManager : Component
{
    public Main? main;

    /// <summary>The level at which a consumable is announced and sold.</summary>
    public static int RequiredLevel(string item) => ConsumablePrices.Level(item);
}
