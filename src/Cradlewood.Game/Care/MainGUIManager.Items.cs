/*
 * Spends consumables from the shelf and grants the free ones tied to the video ad buttons. The
 * three Use methods share UseItem, which takes one off the count and starts the matching event on
 * the baby. The StartVideoAd methods lead to the StartFree methods once any tutorial or cool-down
 * check has passed; those start the event, record the time for their category and hide the shop
 * form. On the slider paths the button's object name is the item name.
 */
using System.Globalization;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

public sealed partial class MainGUIManager
{
    public void UseFoodItem(GameObject button) => UseItem(button, Category.Food);

    public void UseDiaperItem(GameObject button) => UseItem(button, Category.Diaper);

    public void UsePijamaItem(GameObject button) => UseItem(button, Category.Pijama);

    private void UseItem(GameObject button, Category category)
    {
        // Recorded before the checks, so it names the pressed button even when the item gives
        // nothing.
        LastSelectedItemName = button.name;
        var item = button.name;
        // A slot already used down to 0 shows 0 until the shelf is rebuilt; it gives nothing more.
        if (Catalogue.Of(category).Contains(item) && GetCount(item) > 0)
        {
            // The count drops before the event starts: with 2 owned, 1 is left when the baby's
            // event begins, and the slot text then goes from 2 to 1.
            SetCount(item, GetCount(item) - 1);
            var baby = main?.m_MainBaby;
            switch (category)
            {
                case Category.Food:
                    UsedItemPercent = Catalogue.Raise(item);
                    baby?.StartFoodEvent(item);
                    break;
                case Category.Diaper:
                    UsedItemPercent = Catalogue.Raise(item);
                    baby?.StartDiaperEvent(item);
                    break;
                default:
                    // Pajamas set no percent, so UsedItemPercent keeps its earlier value.
                    baby?.StartPijamaEvent(item);
                    break;
            }
        }
        LowerShownCount(button);
    }

    // The slot shows one less at once; the shelf drops the kind when it is rebuilt.
    private static void LowerShownCount(GameObject button)
    {
        // The button is the first child of its slot, so its parent leads to the slot's count text.
        var slot = button.transform.parent?.gameObject;
        if (slot != null && SlotCountText(slot) is { } text)
        {
            // Works from the shown text, not from the count. Unreadable text counts as 0, and the
            // floor of 0 keeps a used-up slot from showing -1.
            int shown = int.TryParse(text.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
            text.text = Math.Max(0, shown - 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// With no tutorial manager the tutorial counts as finished, so the free items are not held
    /// back.
    /// </summary>
    private bool IsTutorialFinished => main?.tutorialManager?.IsTutorialFinished ?? true;

    public void StartVideoAdFromSliderFoodItem(GameObject button)
    {
        main?.eventsManager?.StartButtonAnimation(button);
        LastSelectedItemName = button.name;
        // During the tutorial only the food event starts; the percent, the recorded time and the
        // hiding of the shop form belong to StartFreeFoodEvent.
        if (!IsTutorialFinished)
        {
            // The tutorial grants its food at its end.
            main?.m_MainBaby?.StartFoodEvent(MainPrefs.FOOD_THUNDER);
            return;
        }
        StartFreeFoodEvent();
    }

    public void StartVideoAdFromSliderDiaperItem(GameObject button)
    {
        main?.eventsManager?.StartButtonAnimation(button);
        LastSelectedItemName = button.name;
        StartFreeDiaperEvent();
    }

    public void StartVideoAdFromSliderPijamaItem(GameObject button)
    {
        main?.eventsManager?.StartButtonAnimation(button);
        LastSelectedItemName = button.name;
        // During the tutorial the button still animates and its name is recorded, but no pajamas
        // are given.
        if (IsTutorialFinished)
        {
            StartFreePijamaEvent();
        }
    }

    public void StartVideoAdFromShopFoodItem() => FromShop(MainPrefs.FOOD_VIDEO_AD, StartFreeFoodEvent);

    public void StartVideoAdFromShopDiaperItem() => FromShop(MainPrefs.DIAPER_VIDEO_AD, StartFreeDiaperEvent);

    public void StartVideoAdFromShopPijamaItem() => FromShop(MainPrefs.PIJAMA_VIDEO_AD, StartFreePijamaEvent);

    private void FromShop(string entry, Action grant)
    {
        // While the shop's cool-down runs nothing changes, not even LastSelectedItemName.
        if (IsCountdownTimerStarted())
        {
            return;
        }
        LastSelectedItemName = entry;
        grant();
    }

    public void StartFreeFoodEvent()
    {
        main?.m_MainBaby?.StartFoodEvent(MainPrefs.FOOD_THUNDER);
        UsedItemPercent = Catalogue.FREE_FOOD_AD_PERCENT;
        if (main?.characterValues != null)
        {
            main.characterValues.LastWatchedFoodAd = Now;
        }
        main?.formShopManager?.HideForm();
    }

    public void StartFreeDiaperEvent()
    {
        UsedItemPercent = Catalogue.FREE_DIAPER_AD_PERCENT;
        main?.m_MainBaby?.StartDiaperEvent(MainPrefs.DIAPER_UFO);
        if (main?.characterValues != null)
        {
            main.characterValues.LastWatchedDiaperAd = Now;
        }
        main?.formShopManager?.HideForm();
    }

    public void StartFreePijamaEvent()
    {
        // Unlike free food and diapers, free pajamas go into a count, so they can also be used
        // from the shelf later. A saturating add keeps a huge count from wrapping to a negative
        // one, which would read as none owned.
        pijamaMoonStarsAdCount = SaturatingMath.Add(pijamaMoonStarsAdCount, Catalogue.FREE_PIJAMA_AD_COUNT);
        main?.m_MainBaby?.StartPijamaEvent(MainPrefs.PIJAMA_MOON_STARS);
        if (main?.characterValues != null)
        {
            main.characterValues.LastWatchedPijamaAd = Now;
        }
        main?.formShopManager?.HideForm();
    }

    private string Now => FreeItemTime.Format(Host.Clock.Now);
}
