/*
 * Registers factories for the care items under the resource paths built from MainGUIManager's
 * folders. Of is the way in for a host: it registers on first use and afterwards just returns the
 * resources. Register walks the catalogue lists, and Item and Add fill in each item's material and
 * icon unless the path is already taken. The icon factories load their material only when they
 * run, so an icon is drawn from whichever material was registered.
 */
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Art.Care;

/// <summary>Registers the care resources (item materials, pictures and slider templates) on a host, once.</summary>
public static class CareResources
{
    /// <summary>
    /// Only the presence of this path matters; the object stored under it is not read here.
    /// </summary>
    private const string MARKER = "Items\\Care_Registered";

    /// <summary>The host's resources with the care items registered.</summary>
    public static Resources Of(GameHost host)
    {
        var res = host.Resources;
        if (!res.Contains(MARKER))
        {
            // RoomArt.For runs before Register, so any item materials it registers are already in
            // place and Add leaves them alone.
            Register(res, RoomArt.For(host).Animations.Button);
        }
        return res;
    }

    /// <summary>Registers the items; the slider's buttons click with the given controller, as the room's own buttons do.</summary>
    public static void Register(Resources res, AnimatorController click)
    {
        // Set here rather than in Of, so a direct call to Register also keeps a later Of from
        // registering again. Register itself does not check the marker.
        res.Register(MARKER, new object());
        res.RegisterFactory(MainGUIManager.PATH_ITEM_SLIDER, () => ItemSliderArt.Slot(click));
        // The appended item gets its icon through this loop, and the free entry below loads that
        // icon by path.
        foreach (var item in Catalogue.Food.Append(MainPrefs.FOOD_THUNDER))
        {
            Item(res, MainGUIManager.PATH_FOOD, item, ItemShape.Bottle);
            var look = ItemLooks.Of(item);
            // Despite its name, PREFIX_TOP goes after the item name in the path, as PREFIX_MILK
            // does.
            Add(res, MainGUIManager.PATH_FOOD + item + FoodEvent.PREFIX_TOP, () => new Material(item + FoodEvent.PREFIX_TOP) { color = look.Accent });
            // Mostly white with 15 percent of the item's main colour: a channel that is 0 in that
            // colour comes out as 0.85.
            Add(res, MainGUIManager.PATH_FOOD + item + FoodEvent.PREFIX_MILK,
                () => new Material(item + FoodEvent.PREFIX_MILK) { color = Color.Lerp(Color.white, look.Main, 0.15f) });
        }
        foreach (var item in Catalogue.Diapers.Append(MainPrefs.DIAPER_UFO))
        {
            Item(res, MainGUIManager.PATH_DIAPERS, item, ItemShape.Diaper);
        }
        foreach (var item in Catalogue.Pijamas)
        {
            Item(res, MainGUIManager.PATH_PIJAMAS, item, ItemShape.Pajama);
        }
        res.RegisterFactory(MainGUIManager.PATH_FOOD + MainPrefs.FOOD_VIDEO_AD, () => ItemSliderArt.FreeEntry(click, MainPrefs.FOOD_VIDEO_AD, res.Load<Sprite>(MainGUIManager.PATH_FOOD + MainGUIManager.PREFIX_ICON + MainPrefs.FOOD_THUNDER)));
        res.RegisterFactory(MainGUIManager.PATH_DIAPERS + MainPrefs.DIAPER_VIDEO_AD, () => ItemSliderArt.FreeEntry(click, MainPrefs.DIAPER_VIDEO_AD, res.Load<Sprite>(MainGUIManager.PATH_DIAPERS + MainGUIManager.PREFIX_ICON + MainPrefs.DIAPER_UFO)));
        res.RegisterFactory(MainGUIManager.PATH_PIJAMAS + MainPrefs.PIJAMA_VIDEO_AD, () => ItemSliderArt.FreeEntry(click, MainPrefs.PIJAMA_VIDEO_AD, res.Load<Sprite>(MainGUIManager.PATH_PIJAMAS + MainGUIManager.PREFIX_ICON + MainPrefs.PIJAMA_MOON_STARS)));
        res.RegisterFactory(MainGUIManager.PATH_FOOD + MainPrefs.FOOD_ADD, () => ItemSliderArt.AddSlot(click, MainPrefs.FOOD_ADD, ItemShape.Bottle));
        res.RegisterFactory(MainGUIManager.PATH_DIAPERS + MainPrefs.DIAPERS_ADD, () => ItemSliderArt.AddSlot(click, MainPrefs.DIAPERS_ADD, ItemShape.Diaper));
        res.RegisterFactory(MainGUIManager.PATH_PIJAMAS + MainPrefs.PIJAMAS_ADD, () => ItemSliderArt.AddSlot(click, MainPrefs.PIJAMAS_ADD, ItemShape.Pajama));
    }

    // The room may have registered an item's material already; its look then is the item's look, picture included.
    private static void Item(Resources res, string folder, string item, ItemShape shape)
    {
        Add(res, folder + item, () => new Material(item) { color = Color.white, mainTexture = ItemTextures.Pattern(item) });
        Add(res, folder + MainGUIManager.PREFIX_ICON + item, () => ItemTextures.Icon(item, shape, res.Load<Material>(folder + item)));
    }

    private static void Add(Resources res, string path, Func<object> factory)
    {
        // The first registration of a path wins, so an item that is both in a catalogue list and
        // appended to it is registered once.
        if (!res.Contains(path))
        {
            res.RegisterFactory(path, factory);
        }
    }
}
