/*
 * Adds the cosmetics' material factories to the resources that the care items already use on a
 * host, and returns those resources. The look setters call Of each time they need a material, so a
 * marker entry limits the registration to the first call.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;

namespace Cradlewood.Game.Shop;

/// <summary>Registers the cosmetics' materials ("Clothes/", "Coverlet/", "Cubes/") on a host, once, next to the care items.</summary>
public static class ShopResources
{
    private const string MARKER = "Shop/Registered";

    public static Resources Of(GameHost host)
    {
        var res = CareResources.Of(host);
        if (!res.Contains(MARKER))
        {
            res.Register(MARKER, new object());
            foreach (var (name, _) in ShopCatalogue.Clothes)
            {
                // Each loop pass has its own name variable, so every factory keeps the item it was
                // registered for.
                res.RegisterFactory(ShopManager.PATH_CLOTHES + name, () => Material(name));
            }
            foreach (var (name, _) in ShopCatalogue.Coverlets)
            {
                res.RegisterFactory(ShopManager.PATH_COVERLET + name, () => Material(name));
                // A blanket needs two materials: SetCoverlet loads this accent-coloured "_Line"
                // one along with the main one.
                res.RegisterFactory(ShopManager.PATH_COVERLET + name + ShopManager.SUFFIX_LINE, () => new Material(name + ShopManager.SUFFIX_LINE) { color = ShopLooks.Accent(name) });
            }
            foreach (var (name, _) in ShopCatalogue.Cubes)
            {
                res.RegisterFactory(ShopManager.PATH_CUBES + name, () => Material(name));
            }
        }
        return res;
    }

    private static Material Material(string name) => new(name) { color = ShopLooks.Main(name) };
}
