/*
 * Turns the shop's preview into the player's lasting choice and redraws the baby, the room and the
 * shop's marks from it. ApplyItems branches on the previewed category: free looks store their
 * index directly, while clothes, coverlets and cubes first pass BuyOrSelect, which checks
 * ownership and takes the coins. The LastSelected values in characterValues are the state the rest
 * reads: ResetLastItems shows them again, and LoadAllChecks and the Update methods set ticks from
 * them, so they have to be written before those run.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Shop;

public sealed partial class ShopManager
{
    /// <summary>Confirms the preview: stores the choice (buying a priced item) and tells the multiplayer room.</summary>
    public void ApplyItems()
    {
        var values = main?.characterValues;
        var network = main?.networkManager;
        if (values == null)
        {
            return;
        }
        switch (item)
        {
            case MainPrefs.PART_EYE_LEFT:
                Prefs.SetInt(CharacterValues.KEY_EYES, currentItem);
                values.LastSelectedEyes = currentItem;
                // The index travels as one byte, so it has to stay within 0 to 255; 256 would
                // arrive as 0.
                network?.SyncLocalPlayerState(UPDATE_STATE_EYES_COLOR, new[] { (byte)currentItem });
                break;
            case MainPrefs.PART_HAIR:
                Prefs.SetInt(CharacterValues.KEY_HAIR, currentItem);
                values.LastSelectedHair = currentItem;
                network?.SyncLocalPlayerState(UPDATE_STATE_HAIRSTYLE, new[] { (byte)currentItem });
                break;
            case MainPrefs.PART_BODY:
                Prefs.SetInt(CharacterValues.KEY_SKIN, currentItem);
                values.LastSelectedBody = currentItem;
                // Choosing a skin takes the clothes off.
                values.LastSelectedClothes = MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES;
                // Two states go out, because the skin choice has just changed the clothes as well.
                network?.SyncLocalPlayerState(UPDATE_STATE_BODY_COLOR, new[] { (byte)currentItem });
                network?.SyncLocalPlayerState(UPDATE_STATE_CLOTHES, values.LastSelectedClothes);
                break;
            case MainPrefs.ITEM_EYES_STYLE:
                Prefs.SetInt(CharacterValues.KEY_EYES_STYLE, currentItem);
                values.LastSelectedEyesStyle = currentItem;
                main?.blendManager?.SetEyesStyleInCharacterValues();
                network?.SyncLocalPlayerState(UPDATE_STATE_EYES_STYLE, values.LastSelectedEyesStyle);
                break;
            case MainPrefs.ITEM_CLOTHES:
                // When the purchase is refused, LastSelectedClothes keeps its old value, and
                // ResetLastItems below replaces the preview with the clothes worn before. After a
                // success the same call shows the new ones. Coverlet and cubes work the same way.
                if (BuyOrSelect())
                {
                    values.LastSelectedClothes = LastSelectedShopItemNameTemp;
                }
                ResetLastItems();
                UpdateClothesItems();
                network?.SyncLocalPlayerState(UPDATE_STATE_CLOTHES, values.LastSelectedClothes);
                break;
            case MainPrefs.ITEM_COVERLET:
                if (BuyOrSelect())
                {
                    values.LastSelectedCoverlet = LastSelectedShopItemNameTemp;
                }
                ResetLastItems();
                UpdateShopCategoryItems(transformLayoutCoverlet, values.LastSelectedCoverlet);
                break;
            case MainPrefs.ITEM_CUBES:
                if (BuyOrSelect())
                {
                    values.LastSelectedCubes = LastSelectedShopItemNameTemp;
                }
                ResetLastItems();
                UpdateShopCategoryItems(transformLayoutCubes, values.LastSelectedCubes);
                network?.SyncLocalPlayerState(UPDATE_STATE_CUBES, values.LastSelectedCubes);
                break;
        }
        LoadAllChecks();
    }

    /// <summary>True when the remembered item becomes the selection: owned, or bought now with enough coins.</summary>
    private bool BuyOrSelect()
    {
        // Relies on ApplyItems having already returned when main or characterValues is null.
        var values = main!.characterValues!;
        if (IsLastSelectedShopItemBought)
        {
            return true;
        }
        // Having exactly the price is enough: 150 coins buy an item for 150 and leave 0, while 149
        // open the coin shop with a hint and nothing is charged.
        if (values.Coins < LastSelectedShopItemPrice)
        {
            main.m_Forms?.ShowForm(Forms.FORM_SHOP);
            main.hint?.Show(main.hint.iconCoin, Hint.HINT_TEXT_NOT_ENOUGH_COINS);
            return false;
        }
        if (LastSelectedShopItemPrice > 0)
        {
            values.UpdateCoins(LastSelectedShopItemPrice, false);
        }
        // The item's name is itself the preference key, and 1 means owned. MarkEntry reads the
        // same key through the entry's object name, so the two names have to match.
        Prefs.SetInt(LastSelectedShopItemNameTemp, 1);
        Sounds.Play(main.audioBuyItem);
        return true;
    }

    /// <summary>Shows the current selection on the baby and in the room again; the skin goes before the clothes.</summary>
    public void ResetLastItems()
    {
        LoadAllChecks();
        var values = main?.characterValues;
        if (values == null)
        {
            return;
        }
        ShowEyes(values.LastSelectedEyes);
        ShowHair(values.LastSelectedHair);
        ShowSkin(values.LastSelectedBody);
        ShowDiaper(true);
        Shown.EyesStyle = values.LastSelectedEyesStyle;
        main?.blendManager?.SetEyesStyle(values.LastSelectedEyesStyle);
        // With the default selection there is nothing to put on, and the skin and diaper shown
        // above stay visible.
        if (values.LastSelectedClothes != MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES)
        {
            SetClothes(values.LastSelectedClothes);
        }
        SetCoverlet(values.LastSelectedCoverlet);
        SetCubes(values.LastSelectedCubes);
        ApplyDirt();
        // Comes after the clothes, so that a sleeping baby ends up in the pijama and not in the
        // day clothes just set.
        main?.pijamaEvent?.PutPijamaOnIfSleeping();
        if (values.SleepStatus)
        {
            Shown.Pijama = values.LastSelectedPijama;
        }
    }

    /// <summary>On each free page exactly the tick of the current selection shows.</summary>
    public void LoadAllChecks()
    {
        var values = main?.characterValues;
        if (values == null)
        {
            return;
        }
        Ticks(tickItemEyesBought, values.LastSelectedEyes);
        Ticks(tickItemEyesStyleBought, values.LastSelectedEyesStyle);
        Ticks(tickItemHairBought, values.LastSelectedHair);
        Ticks(tickItemSkinBought, values.LastSelectedBody);
    }

    private static void Ticks(GameObject?[] ticks, int selected)
    {
        // With selected 2 and four ticks, only the third is switched on. An index outside the
        // array switches them all off, and empty slots are skipped.
        for (int i = 0; i < ticks.Length; i++)
        {
            ticks[i]?.SetActive(i == selected);
        }
    }

    public void UpdateClothesItems()
    {
        var selected = main?.characterValues?.LastSelectedClothes ?? MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES;
        if (transformLayoutClothes == null)
        {
            return;
        }
        var entries = transformLayoutClothes.transform.Children.ToList();
        // Starts at 1 because the first child stands for wearing nothing: its tick is set below
        // straight from the default selection, without the ownership check in MarkEntry. That
        // entry therefore has to stay first in the layout.
        for (int i = 1; i < entries.Count; i++)
        {
            MarkEntry(entries[i].gameObject, selected);
        }
        if (entries.Count > 0)
        {
            entries[0].FindDeep(TICK)?.gameObject.SetActive(selected == MainPrefs.DEFAULT_LAST_SELECTED_CLOTHES);
        }
    }

    /// <summary>
    /// Passes every child through MarkEntry, the first included, unlike the clothes page.
    /// </summary>
    public void UpdateShopCategoryItems(GameObject? layout, string selectedName)
    {
        if (layout == null)
        {
            return;
        }
        foreach (var entry in layout.transform.Children.ToList())
        {
            MarkEntry(entry.gameObject, selectedName);
        }
    }

    // An owned entry hides its price and shows the owned marker; only the selected one shows its tick.
    private void MarkEntry(GameObject entry, string selected)
    {
        // An entry not owned is left untouched: its price, marker and tick keep whatever state
        // they had.
        if (Prefs.GetInt(entry.name, 0) != 1)
        {
            return;
        }
        entry.transform.FindDeep(PRICE_LABEL)?.gameObject.SetActive(false);
        entry.transform.FindDeep(OWNED_MARKER)?.gameObject.SetActive(true);
        entry.transform.FindDeep(TICK)?.gameObject.SetActive(entry.name == selected);
    }
}
