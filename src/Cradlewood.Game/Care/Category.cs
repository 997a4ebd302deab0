namespace Cradlewood.Game.Care;

/// <summary>The consumable categories of the item slider.</summary>
public enum Category
{
    Food = 0,
    Diaper = 1,
    Pijama = 2,
}
