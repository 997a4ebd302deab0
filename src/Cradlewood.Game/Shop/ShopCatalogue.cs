namespace Cradlewood.Game.Shop;

/// <summary>
/// The priced cosmetics with their prices in coins. A player earns 140 coins a level and 150 to 189 a day, so the
/// first extras cost about a day's coins and the finest about three.
/// </summary>
public static class ShopCatalogue
{
    public const string CLOTHES_NONE = "Clothes_None";

    /// <summary>Owned from the first start.</summary>
    public static readonly string[] OwnedAtStart = { "Clothes_Police_1", "Coverlet_Dino", "Cubes_Faces_2" };

    public static readonly (string Name, int Price)[] Clothes =
    {
        (CLOTHES_NONE, 0),
        ("Clothes_Police_1", 150),
        ("Clothes_Bunny", 120),
        ("Clothes_Sailor", 180),
        ("Clothes_Dino", 240),
        ("Clothes_Astronaut", 320),
        ("Clothes_Princess", 400),
    };

    public static readonly (string Name, int Price)[] Coverlets =
    {
        ("Coverlet_Default", 0),
        ("Coverlet_Dino", 150),
        ("Coverlet_Stars", 160),
        ("Coverlet_Hearts", 220),
        ("Coverlet_Clouds", 300),
    };

    public static readonly (string Name, int Price)[] Cubes =
    {
        ("Cubes_Default", 0),
        ("Cubes_Faces_2", 150),
        ("Cubes_Letters", 140),
        ("Cubes_Animals", 200),
        ("Cubes_Rainbow", 280),
    };

    /// <summary>The price of a cosmetic by name; 0 for names not on sale.</summary>
    public static int PriceOf(string name)
    {
        foreach (var table in new[] { Clothes, Coverlets, Cubes })
        {
            foreach (var (n, p) in table)
            {
                if (n == name)
                {
                    return p;
                }
            }
        }
        return 0;
    }
}
