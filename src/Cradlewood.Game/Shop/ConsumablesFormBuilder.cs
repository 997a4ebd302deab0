/*
 * Builds the consumables shop form in code and routes its button presses. Build creates the
 * BigShopManager first, then fills its arrays with the tab buttons and the contents of each tab,
 * and adds the tutorial hands and the shelf. Object names and label texts are a contract here:
 * BigShopManager later finds entries, locks, prices and the shelf by them. Pressed handles the tab
 * buttons itself and passes other buttons to the events manager, purchases included.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Shop;

/// <summary>Builds one consumables shop form: three tabs of entries with prices, locks and "new" markers, and the shelf.</summary>
public static class ConsumablesFormBuilder
{
    public const string FORM = "Form_Shop_Consumables_Open";
    public const string TIMER_TEXT = "Timer_Text";
    public const string BACKGROUND = "Consumables_Background";
    /// <summary>
    /// The position in this array is the number of the Category: Build uses it to fill the
    /// manager's arrays and Pressed casts it back, so the order must follow the enum.
    /// </summary>
    public static readonly string[] TabButtons = { "Tab_Food", "Tab_Diaper", "Tab_Pijama" };
    /// <summary>
    /// Runs parallel to FreeItems and is indexed by Category: the button name here belongs to the
    /// icon at the same index there.
    /// </summary>
    private static readonly string[] FreeButtons = { MainPrefs.BUY_FOOD_THUNDER_AD, MainPrefs.BUY_DIAPER_UFO_AD, MainPrefs.BUY_PIJAMA_MOON_STARS_AD };
    private static readonly string[] FreeItems = { MainPrefs.FOOD_THUNDER, MainPrefs.DIAPER_UFO, MainPrefs.PIJAMA_MOON_STARS };

    /// <summary>
    /// Returns the form with every tab's content inactive; BigShopManager.ChangeTab has to run
    /// before any entries appear.
    /// </summary>
    public static GameObject Build(FormShopManager owner, Transform parent)
    {
        var host = owner.Host;
        var art = ShopArt.For(host);
        var res = CareResources.Of(host);
        var root = UiFactory.CreateUiObject(FORM, parent);
        root.Rect().Stretch();
        var manager = root.AddComponent<BigShopManager>();
        manager.countdownShopAd = root.AddComponent<CountdownShopAd>();
        // Falling pictures become children of the root, like the shelf collider, so their heights
        // and the collider's are measured in the same space.
        manager.transformGeneratedBuyedItem = root.transform;
        // Without this BigShopManager.Buy ignores every press.
        manager.IsOpened = true;

        var main = owner.main;
        // The callback keeps the owner, not the manager: Pressed reads ShopManagerInstance at the
        // time of the press, so it need not be set while the form is being built.
        var b = new UiBuilder(root.transform, button => Pressed(owner, button));
        // Takes every tap around the panel, so the room behind cannot be used while the shop is open; light enough that
        // the coin counter still reads.
        var background = b.Image(BACKGROUND, A.Center, Vector2.Zero, new Vector2(1280f, 720f), ShopPalette.Backdrop);
        background.rectTransform.Stretch();
        // Below the room's coin counter (top right), so the close button never covers it; the shelf of purchases at the bottom.
        var panel = b.Image("Consumables_Panel", A.Center, new Vector2(0f, -50f), new Vector2(1000f, 580f), ShopPalette.Panel, art.Rounded);
        var p = b.Under(panel.transform);
        p.Text("Title", A.Top, new Vector2(0f, -34f), new Vector2(600f, 52f), "Shop", 38, TextAnchor.MiddleCenter, ShopPalette.Ink);
        var close = p.Button(MainPrefs.BUTTON_SHOP_X, A.TopRight, new Vector2(-16f, -16f), new Vector2(60f), ShopPalette.Entry, art.Close);
        string[] titles = { "Milk", "Diapers", "Pajamas" };
        manager.tabImages = new Image?[3];
        manager.tabLabels = new Text?[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres lie at -230, 0 and 230; with a width of 210 that leaves a gap of 20 between
            // tabs.
            var tab = p.Button(TabButtons[i], A.Top, new Vector2(-230f + i * 230f, -94f), new Vector2(210f, 52f), ShopPalette.Entry, art.Rounded);
            manager.tabImages[i] = tab.GetComponent<Image>();
            manager.tabLabels[i] = Label(tab.transform, titles[i], 26);
        }

        var contents = UiFactory.CreateUiObject("Tab_Contents", panel.transform);
        contents.Rect().Stretch();
        manager.transformTabContents = contents.transform;
        manager.tabContents = new GameObject?[3];
        foreach (Category tab in new[] { Category.Food, Category.Diaper, Category.Pijama })
        {
            var content = UiFactory.CreateUiObject("Tab_" + tab, contents.transform);
            content.Rect().Stretch();
            var c = b.Under(content.transform);
            var folder = Catalogue.Folder(tab);
            // The free entry must be the first child of its tab: the manager takes child 0 for the
            // countdown and starts locking at child 1. It therefore gets no lock and no marker.
            var free = Entry(c, art, FreeButtons[(int)tab], 0, res.Load<Sprite>(folder + MainGUIManager.PREFIX_ICON + FreeItems[(int)tab]));
            // Starts empty; ChangeTab hands this text to the countdown when the tab is opened.
            Label(free.transform, "", 22, TIMER_TEXT, new Vector2(0f, 8f));
            var sold = ConsumablePrices.Sold(tab);
            for (int i = 0; i < sold.Count; i++)
            {
                var item = sold[i];
                // The part after the prefix must be the exact item key, because Buy cuts the
                // prefix off and looks the rest up. Slot 0 is taken by the free entry, hence i +
                // 1.
                var entry = Entry(c, art, BigShopManager.PREFIX_BUY + item, i + 1, res.Load<Sprite>(folder + MainGUIManager.PREFIX_ICON + item));
                // ReadPrice parses this text when the item is bought, so it must stay a bare
                // number; with "15 coins" the price would come from the table instead.
                Label(entry.transform, ConsumablePrices.Price(item).ToString(CultureInfo.InvariantCulture), 24, ShopManager.PRICE_LABEL, new Vector2(0f, 8f));
                var marker = UiFactory.CreateImage(BigShopManager.NEW_MARKER, entry.transform, ShopPalette.New, art.Disc);
                marker.raycastTarget = false;
                marker.rectTransform.Place(A.TopLeft, new Vector2(6f, -6f), new Vector2(30f));
                Label(marker.transform, "!", 20);
                // Marker and lock both start hidden; LockEntries decides on them from the player's
                // level each time a tab is opened.
                marker.gameObject.SetActive(false);
                var lockObj = UiFactory.CreateImage(BigShopManager.LOCK, entry.transform, ShopPalette.Lock, art.Rounded);
                lockObj.rectTransform.Stretch();
                lockObj.raycastTarget = false;
                // An invisible button over the whole lock, so that a press on a locked entry is
                // reported as BUTTON_LOCKED and not under the entry's buy name.
                var locked = UiFactory.CreateButton(MainPrefs.BUTTON_LOCKED, lockObj.transform, button => Pressed(owner, button), new Color(0f, 0f, 0f, 0f), art.Rounded);
                locked.Rect().Stretch();
                var padlock = UiFactory.CreateImage("Padlock", lockObj.transform, Color.white, art.Lock);
                padlock.raycastTarget = false;
                padlock.rectTransform.Place(A.Center, new Vector2(0f, 14f), new Vector2(56f));
                // RequiredLevel parses this label, which is why the word "Level" is a separate
                // text beside it.
                Label(lockObj.transform, ConsumablePrices.Level(item).ToString(CultureInfo.InvariantCulture), 24, BigShopManager.LOCK_LEVEL, new Vector2(36f, 8f), Color.white);
                Label(lockObj.transform, "Level", 20, "Lock_Title", new Vector2(-14f, 8f), Color.white);
                lockObj.gameObject.SetActive(false);
                // The hand points at a single entry, the only one Buy accepts during the tutorial.
                if (item == MainPrefs.DIAPER_DEFAULT)
                {
                    manager.handShopItem = TutorialHands.Hand(root.transform, "Hand_Shop_Item", BigShopManager.PREFIX_BUY + item, art);
                }
            }
            content.SetActive(false);
            manager.tabContents[(int)tab] = content;
        }
        manager.handShopItemX = TutorialHands.Hand(root.transform, "Hand_Shop_X", MainPrefs.BUTTON_SHOP_X, art);

        // The shelf sits under the entries, above the item slider of the room.
        var collider = b.Image(MainPrefs.COLLIDER_FALLEN_ITEM, A.BottomLeft, new Vector2(190f, 40f), new Vector2(900f, 10f), Color.white, art.Shelf);
        collider.raycastTarget = false;
        var shelfTitle = UiFactory.CreateText("Shelf_Title", root.transform, "Bought now", 22, TextAnchor.MiddleLeft, ShopPalette.Ink);
        shelfTitle.raycastTarget = false;
        shelfTitle.rectTransform.Place(A.BottomLeft, new Vector2(190f, 84f), new Vector2(300f, 30f));
        // Found by name below the manager's own transform when a picture falls, so the shelf and
        // its collider have to stay under this root.
        var shelf = UiFactory.CreateUiObject(MainPrefs.LAYOUT_SHELF_BUYED_ITEMS, root.transform);
        shelf.Rect().Place(A.BottomLeft, new Vector2(190f, 48f), new Vector2(900f, 30f));
        _ = main;
        // The dispatcher plays "Click" on every button it is given.
        RoomUi.AnimateButtons(root, RoomArt.For(host).Animations.Button);
        return root;
    }

    private static GameObject Entry(UiBuilder c, ShopArt art, string name, int index, Sprite? icon)
    {
        // Six columns with a step of 160, which leaves 10 between entries. Index 0 lies at (-400,
        // 50), index 5 at (400, 50) and index 6 starts the second row at (-400, -110). Index 12
        // would start a third row at -270, where an entry 150 high reaches past the lower edge of
        // the panel at -290, so a tab has room for twelve entries with the free one.
        var pos = new Vector2(-400f + (index % 6) * 160f, 50f - (index / 6) * 160f);
        var entry = c.Button(name, A.Center, pos, new Vector2(150f, 150f), ShopPalette.Entry, art.Rounded).gameObject;
        // The name "Icon" is looked up by ChangeTab for the countdown and by DropPicture for the
        // falling picture.
        var pic = UiFactory.CreateImage("Icon", entry.transform, Color.white, icon);
        pic.raycastTarget = false;
        pic.rectTransform.Place(A.Center, new Vector2(0f, 16f), new Vector2(96f));
        return entry;
    }

    private static Text Label(Transform parent, string text, int size, string name = "Label", Vector2? bottom = null, Color? color = null)
    {
        var t = UiFactory.CreateText(name, parent, text, size, TextAnchor.MiddleCenter, color ?? ShopPalette.Ink);
        // Text must not catch the press meant for the button beneath it.
        t.raycastTarget = false;
        // With an offset the label becomes a strip of 140 by 32 at the parent's bottom; without
        // one it fills the parent, as the tab titles do.
        if (bottom is { } b)
        {
            t.rectTransform.Place(A.Bottom, b, new Vector2(140f, 32f));
        }
        else
        {
            t.rectTransform.Stretch();
        }
        return t;
    }

    // Tabs switch inside the form; everything else goes to the room's dispatcher.
    private static void Pressed(FormShopManager owner, GameObject button)
    {
        int tab = Array.IndexOf(TabButtons, button.name);
        var shop = owner.ShopManagerInstance;
        if (tab < 0)
        {
            owner.main?.eventsManager?.CanvasButtonEvent(button);
            return;
        }
        // A missing tutorial manager counts as a finished tutorial, the same rule as in
        // BigShopManager.
        bool tutorial = !(owner.main?.tutorialManager?.IsTutorialFinished ?? true);
        // The tutorial purchase is the default diaper, so the other two tabs stay closed until the
        // tutorial is finished.
        if (tutorial && tab != (int)Category.Diaper)
        {
            owner.main?.hint?.Show(owner.main.hint.iconWarning, Hint.WARNING_COMPLETE_THE_TUTORIAL);
            return;
        }
        shop?.ChangeTab((Category)tab);
    }
}
