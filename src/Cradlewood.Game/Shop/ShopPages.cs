namespace Cradlewood.Game.Shop;

/// <summary>The pages of the cosmetics shop.</summary>
public enum ShopPages
{
    Main = 0,
    Clothes = 1,
    EyesStyle = 2,
    Coverlet = 3,
    Cubes = 4,
}
