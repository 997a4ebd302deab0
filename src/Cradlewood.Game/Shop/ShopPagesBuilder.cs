/*
 * Creates the shop's pages under the existing shop form and hands them to the ShopManager,
 * together with the priced layouts, the tick arrays and the back button. BuildIfMissing drives the
 * work: PricedPage lays out a grid from a catalogue table, and FreePage stacks four rows of free
 * looks made by Row. Priced entries are named after their items, which is how ReadPrice later
 * finds them. Nothing is built when the shop already has pages or the form is absent.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Core;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Shop;

/// <summary>Builds the five pages of the cosmetics shop inside the room's shop form, when the scene did not.</summary>
public static class ShopPagesBuilder
{
    public const string SHOP_FORM = "Form_Shop";
    private static readonly string[] MainButtons =
    {
        MainPrefs.BUTTON_SHOP_PAGE_CLOTHES, MainPrefs.BUTTON_SHOP_PAGE_EYES_STYLE, MainPrefs.BUTTON_SHOP_PAGE_COVERLET, MainPrefs.BUTTON_SHOP_PAGE_CUBES,
    };

    public static void BuildIfMissing(ShopManager shop)
    {
        if (shop.shopPages.Length > 0 || shop.Host.FindIncludingInactive(SHOP_FORM) is not { } form)
        {
            return;
        }
        var art = ShopArt.For(shop.Host);
        var events = shop.main?.eventsManager;
        // Clicks go to the events manager found at this moment; without one the buttons do
        // nothing.
        var b = new UiBuilder(form.transform, button => events?.CanvasButtonEvent(button));
        // One slot for each ShopPages value; another page needs a larger array as well as an enum
        // value.
        var pages = new GameObject?[5];
        var main = UiFactory.CreateUiObject("Page_Main", form.transform);
        main.Rect().Stretch();
        foreach (var name in MainButtons)
        {
            // The form's own page buttons move under Page_Main so that they disappear with it.
            // Passing false keeps their local placement, and a missing button is skipped.
            form.transform.FindDeep(name)?.SetParent(main.transform, false);
        }
        pages[(int)ShopPages.Main] = main;
        pages[(int)ShopPages.Clothes] = PricedPage(b, art, "Page_Clothes", ShopCatalogue.Clothes, out var clothes);
        pages[(int)ShopPages.EyesStyle] = FreePage(shop, b, art);
        pages[(int)ShopPages.Coverlet] = PricedPage(b, art, "Page_Coverlet", ShopCatalogue.Coverlets, out var coverlets);
        pages[(int)ShopPages.Cubes] = PricedPage(b, art, "Page_Cubes", ShopCatalogue.Cubes, out var cubes);
        shop.shopPages = pages;
        shop.transformLayoutClothes = clothes;
        // The room's empty layouts give way to the filled ones.
        shop.transformLayoutCoverlet?.SetActive(false);
        shop.transformLayoutCubes?.SetActive(false);
        // Replaced only after the old layouts are switched off; in the other order the new ones
        // would be hidden instead.
        shop.transformLayoutCoverlet = coverlets;
        shop.transformLayoutCubes = cubes;
        shop.buttonBackToShop = form.transform.FindDeep(MainPrefs.BUTTON_BACK_TO_SHOP)?.gameObject;
        if (shop.buttonBackToShop != null)
        {
            // Over the pages, in the form's top left corner.
            shop.buttonBackToShop.transform.SetAsLastSibling();
            shop.buttonBackToShop.Rect().Place(A.TopLeft, new Vector2(24f, -20f), new Vector2(160f, 56f));
        }
        // The dispatcher plays "Click" on every button it is given.
        RoomUi.AnimateButtons(form, RoomArt.For(shop.Host).Animations.Button);
        // Comes last because it works on shopPages and buttonBackToShop, set above: it leaves
        // Page_Main showing and the back button hidden.
        shop.ShowShopPage(ShopPages.Main);
    }

    private static GameObject Page(UiBuilder b, ShopArt art, string name)
    {
        var page = b.Image(name, A.Center, new Vector2(0f, -40f), new Vector2(720f, 360f), ShopPalette.Panel, art.Rounded).gameObject;
        // Stays hidden until ShowShopPage selects it.
        page.SetActive(false);
        return page;
    }

    private static GameObject PricedPage(UiBuilder b, ShopArt art, string name, (string Name, int Price)[] items, out GameObject layout)
    {
        var page = Page(b, art, name);
        // Cuts the prefix, so "Page_Cubes" gives "Layout_Cubes"; the name passed in must start
        // with "Page_".
        layout = UiFactory.CreateUiObject("Layout_" + name["Page_".Length..], page.transform);
        layout.Rect().Stretch();
        var l = b.Under(layout.transform);
        for (int i = 0; i < items.Length; i++)
        {
            var (item, price) = items[i];
            // Four columns, 180 apart, filled row by row: entry 0 sits at (-270, 80) and entry 5
            // at (-90, -100). The 720 by 360 panel holds two such rows, so a ninth entry at y -280
            // would land below it.
            var pos = new Vector2(-270f + (i % 4) * 180f, 80f - (i / 4) * 180f);
            var entry = l.Button(item, A.Center, pos, new Vector2(160f, 160f), ShopPalette.Entry, art.Rounded);
            var e = b.Under(entry.transform);
            var icon = item == ShopCatalogue.CLOTHES_NONE ? art.Close : art.Cosmetic(item, ShopLooks.Main(item), ShopLooks.Accent(item));
            // The icon, the owned marker and the tick do not take clicks, so a press on them still
            // reaches the entry's button.
            e.Image("Icon", A.Center, new Vector2(0f, 14f), new Vector2(96f), Color.white, icon).raycastTarget = false;
            var label = e.Text(ShopManager.PRICE_LABEL, A.Bottom, new Vector2(0f, 6f), new Vector2(150f, 34f),
                price.ToString(CultureInfo.InvariantCulture), 24, TextAnchor.MiddleCenter, ShopPalette.Ink);
            // A free item's label still holds "0" but is not shown.
            label.gameObject.SetActive(price > 0);
            var owned = e.Image(ShopManager.OWNED_MARKER, A.BottomRight, new Vector2(-8f, 8f), new Vector2(34f), Color.white, art.Owned);
            owned.raycastTarget = false;
            owned.gameObject.SetActive(false);
            var tick = e.Image(ShopManager.TICK, A.TopRight, new Vector2(-6f, -6f), new Vector2(44f), Color.white, art.Tick);
            tick.raycastTarget = false;
            tick.gameObject.SetActive(false);
        }
        return page;
    }

    private static GameObject FreePage(ShopManager shop, UiBuilder b, ShopArt art)
    {
        var page = Page(b, art, "Page_Eyes_Style");
        var p = b.Under(page.transform);
        shop.tickItemEyesBought = Row(p, art, 120f, "Eyes", ShopLooks.EyeColours);
        // The style table gives names without colours, so the first disc gets one colour here and
        // later ones the other.
        shop.tickItemEyesStyleBought = Row(p, art, 40f, "Eye style", ShopLooks.EyeStyles.Select((n, i) => (n, i == 0 ? "#8FB8E8" : "#E8B88F")).ToArray());
        shop.tickItemHairBought = Row(p, art, -40f, "Hair", ShopLooks.HairColours);
        shop.tickItemSkinBought = Row(p, art, -120f, "Skin", ShopLooks.Skins);
        return page;
    }

    private static GameObject?[] Row(UiBuilder p, ShopArt art, float y, string title, (string Button, string Html)[] entries)
    {
        p.Text("Row_" + title, A.Center, new Vector2(-270f, y), new Vector2(150f, 40f), title, 24, TextAnchor.MiddleLeft, ShopPalette.Ink).raycastTarget = false;
        // ticks[i] belongs to entries[i], so the order of the table decides which item index a
        // tick stands for.
        var ticks = new GameObject?[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            // Discs start right of the title and step by 120: x is -110 for the first and 250 for
            // the fourth. A fifth, at 370, would be centred outside the panel.
            var button = p.Button(entries[i].Button, A.Center, new Vector2(-110f + i * 120f, y), new Vector2(70f), Color.FromHtml(entries[i].Html), art.Disc);
            var tick = UiFactory.CreateImage(ShopManager.TICK, button.transform, Color.white, art.Tick);
            tick.raycastTarget = false;
            tick.rectTransform.Place(A.TopRight, new Vector2(10f, 10f), new Vector2(36f));
            tick.gameObject.SetActive(false);
            ticks[i] = tick.gameObject;
        }
        return ticks;
    }
}
