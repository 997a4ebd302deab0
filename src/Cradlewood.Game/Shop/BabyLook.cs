namespace Cradlewood.Game.Shop;

/// <summary>What the baby and its room show at the moment: the free looks, clothes, blanket, cube toys and dirt.</summary>
public sealed class BabyLook
{
    public int Eyes;
    public int EyesStyle;
    public int Hair;
    public int Body;
    public string Clothes = ShopCatalogue.CLOTHES_NONE;
    public string Pijama = "";
    public string Coverlet = "";
    public string Cubes = "";
    public bool DiaperShown = true;
    public float Dirtiness;
}
