/*
 * Carries out coin purchases in the consumables shop. The three tab handlers go through Buy, which
 * turns the button's name into an item and rejects what the tab or the tutorial does not allow;
 * BuyItem then checks the limit and the coins, takes the price and raises the stored count. Only
 * after that does DropPicture add the falling picture, which is decoration and does not affect the
 * purchase.
 */
using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

public sealed partial class BigShopManager
{
    public void BuyFoodItem(GameObject button) => Buy(button, Category.Food);

    public void BuyDiaperItem(GameObject button) => Buy(button, Category.Diaper);

    public void BuyPijamaItem(GameObject button) => Buy(button, Category.Pijama);

    private void Buy(GameObject button, Category tab)
    {
        // The prefix check also makes the cut below valid: "Buy_Food_Blue" becomes "Food_Blue".
        if (!IsOpened || !button.name.StartsWith(PREFIX_BUY, StringComparison.Ordinal))
        {
            return;
        }
        var item = button.name[PREFIX_BUY.Length..];
        // Refuses items of another tab and items without a row in the price table, for which
        // ConsumablePrices.Price would give 0.
        if (!ConsumablePrices.Sold(tab).Contains(item))
        {
            return;
        }
        if (!IsTutorialFinished)
        {
            // Until the tutorial is finished only the default diaper can be bought.
            if (tab != Category.Diaper || item != MainPrefs.DIAPER_DEFAULT)
            {
                main?.hint?.Show(main.hint.iconWarning, Hint.WARNING_COMPLETE_THE_TUTORIAL);
                return;
            }
        }
        if (BuyItem(button, item) && !IsTutorialFinished)
        {
            main?.tutorialManager?.ShowHandGestureShopItemX();
        }
    }

    /// <summary>One purchase: at most eight per opening, paid from the coins, counted in the slider.</summary>
    public bool BuyItem(GameObject button, string item)
    {
        var gui = main?.mainGUIManager;
        var values = main?.characterValues;
        // The count is tested before it is raised: at 7 the eighth purchase still passes, at 8 the
        // next is refused.
        if (BuyedItemsCount > MAX_BUYED_ITEMS_COUNT)
        {
            main?.hint?.Show(main.hint.iconWarning, Hint.HINT_TEXT_MAX_QUANTITY);
            return false;
        }
        // Set before the coins are compared, so it also holds the price of an item the player
        // could not afford.
        LastItemPrice = ReadPrice(button, item);
        // Both are needed before anything changes; otherwise coins could be taken with nowhere to
        // count the item.
        if (values == null || gui == null)
        {
            return false;
        }
        if (values.Coins < LastItemPrice)
        {
            main?.m_Forms?.ShowForm(Forms.FORM_FREE_COINS);
            return false;
        }
        int count = gui.GetCount(item);
        // A negative count is treated as none, so the first purchase stores 1.
        if (count < 0)
        {
            count = 0;
        }
        values.UpdateCoins(LastItemPrice, false);
        gui.SetCount(item, SaturatingMath.Add(count, 1));
        BuyedItemsCount++;
        LastBought = item;
        DropPicture(button);
        Sounds.Play(main?.audioBuyItem);
        return true;
    }

    /// <summary>
    /// The price on the button wins over the table, so the player pays what is displayed; a missing
    /// or non-numeric label falls back to the table.
    /// </summary>
    private static int ReadPrice(GameObject button, string item)
    {
        var label = button.transform.FindDeep(ShopManager.PRICE_LABEL)?.GetComponent<Text>();
        if (label != null && int.TryParse(label.text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int price))
        {
            return price;
        }
        return ConsumablePrices.Price(item);
    }

    // A small picture of the bought item falls from the pointer onto the shelf.
    private void DropPicture(GameObject button)
    {
        if (transformGeneratedBuyedItem == null)
        {
            return;
        }
        var icon = button.transform.FindDeep("Icon")?.GetComponent<Image>()?.sprite;
        var picture = UiFactory.CreateImage("Pivot_Buyed_Item", transformGeneratedBuyedItem, Color.white, icon);
        picture.raycastTarget = false;
        var start = Host.Input.PointerPosition;
        var rt = picture.rectTransform;
        rt.Place(UiBuilder.Anchor.BottomLeft, FallenBuyedItemCollider.ToCanvas(transformGeneratedBuyedItem, start, Host), new Vector2(56f));
        var fall = picture.gameObject.AddComponent<FallenBuyedItemCollider>();
        fall.shelf = ShelfLayout();
        fall.floorY = ShelfTop();
    }

    private Transform? ShelfLayout() => transform.FindDeep(MainPrefs.LAYOUT_SHELF_BUYED_ITEMS);

    /// <summary>
    /// An anchored Y of 40 and a height of 10 give 45; without the collider the floor is 60.
    /// </summary>
    private float ShelfTop() => transform.FindDeep(MainPrefs.COLLIDER_FALLEN_ITEM) is RectTransform r ? r.anchoredPosition.Y + r.sizeDelta.Y / 2f : 60f;
}
