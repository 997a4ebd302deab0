namespace Cradlewood.Game.Art.Care;

/// <summary>The silhouette of an item's picture.</summary>
public enum ItemShape
{
    Bottle,
    Diaper,
    Pajama,
}
