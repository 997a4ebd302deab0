/*
 * Opens the item slider with the eat, diaper and sleep buttons and checks when it refuses, which
 * slots the shelf holds and what using an item does to its count. Items are owned through
 * preferences named after them, which the room reads at the start and SavePrefs writes back. Using
 * an item lowers its count and sets UsedItemPercent for the event that follows. The free items are
 * started by calling the Gui methods directly, without the slider.
 */
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests the item slider: its checks in order, the shelf's slots and add slots, using items and the free items.</summary>
public sealed class SliderTests
{
    [Theory]
    [InlineData(90, true, "")]
    [InlineData(91, false, "Your baby is not hungry...")]
    public void TheFoodSliderOpensOnlyForAHungryBaby(int food, bool opens, string hint)
    {
        var room = new TestRoom(p => p.SetInt("Pref_Eat_Percent", food));
        room.Press(MainPrefs.BUTTON_EAT);
        Assert.Equal(opens, room.Gui.IsSliderOpened);
        Assert.Equal(hint, room.Main.hint!.IsShowing ? room.Main.hint.ShownText : "");
    }

    [Fact]
    public void TheSleepButtonWakesASleepingBabyInsteadOfOpeningTheSlider()
    {
        var room = SleepingRoom();
        room.Press(MainPrefs.BUTTON_SLEEP);
        Assert.False(room.Gui.IsSliderOpened);
        // The press blocks the button at once, but the baby stops sleeping only when the next
        // frame runs.
        Assert.True(room.Baby.IsButtonSleepBlocked);
        room.Frames(1);
        Assert.False(room.Baby.isSleeping);
        Assert.False(room.Values.SleepStatus);
    }

    [Theory]
    [InlineData(MainPrefs.BUTTON_EAT)]
    [InlineData(MainPrefs.BUTTON_DIAPER)]
    public void TheOtherNeedButtonsOfASleepingBabyShowTheSleepingHint(string button)
    {
        var room = SleepingRoom();
        room.Press(button);
        Assert.False(room.Gui.IsSliderOpened);
        Assert.Equal("Your baby is sleeping...", room.Main.hint!.ShownText);
    }

    [Fact]
    public void ABabyWalkingUprightGetsNoSlider()
    {
        var room = new TestRoom();
        // The flag is set by hand, so no walk has to be played before the press.
        room.Baby.isWalking = true;
        room.Press(MainPrefs.BUTTON_SLEEP);
        Assert.False(room.Gui.IsSliderOpened);
        Assert.False(room.Baby.goSleep);
    }

    [Fact]
    public void ThreeOwnedFoodKindsGiveThreeSlotsAndSixAddSlots()
    {
        var room = new TestRoom(p =>
        {
            p.SetInt("Food_Pink", 2);
            p.SetInt("Food_Blue", 1);
            p.SetInt("Food_Unicorn", 5);
        });
        room.Press(MainPrefs.BUTTON_EAT);
        room.Frames(1);
        var names = ShelfNames(room);
        // The shelf follows its own order and not the order in which the preferences were set. Add
        // slots fill it up to nine: three owned kinds leave six.
        Assert.Equal(new[] { "Food_Blue", "Food_Pink", "Food_Unicorn", "Food_Add", "Food_Add", "Food_Add", "Food_Add", "Food_Add", "Food_Add" }, names);
        Assert.Equal("2", room.SlotCount("Food_Pink"));
        Assert.Equal("5", room.SlotCount("Food_Unicorn"));
        Assert.Equal("Food", room.Gui.TitleText);
        Assert.Equal(MainPrefs.FOOD_VIDEO_AD, Assert.Single(room.Gui.transformShelfItemAd!.Children).gameObject.name);
    }

    [Fact]
    public void AllElevenDiaperKindsGiveElevenSlotsAndNoAddSlot()
    {
        var room = new TestRoom(p =>
        {
            foreach (var d in Catalogue.Diapers)
            {
                p.SetInt(d, 1);
            }
        });
        room.Press(MainPrefs.BUTTON_DIAPER);
        room.Frames(1);
        var names = ShelfNames(room);
        // Eleven kinds are more than the nine places that add slots fill up to, so none is added
        // and the names match the catalogue in order.
        Assert.Equal(Catalogue.Diapers, names);
    }

    [Fact]
    public void ThePajamaSliderIsTitledPajama()
    {
        var room = new TestRoom();
        room.Press(MainPrefs.BUTTON_SLEEP);
        Assert.True(room.Gui.IsSliderOpened);
        Assert.Equal("Pajama", room.Gui.TitleText);
        Assert.Equal(9, room.Gui.ShelfSlots.Count(s => s.name == MainPrefs.PIJAMAS_ADD));
    }

    [Fact]
    public void UsingTheLastBottleShowsZeroUntilTheShelfIsRebuilt()
    {
        var room = new TestRoom(p => p.SetInt("Food_Pink", 1));
        room.Press(MainPrefs.BUTTON_EAT);
        room.Frames(1);
        room.Press("Food_Pink");
        Assert.Equal(0, room.Gui.foodPinkCount);
        Assert.Equal(40, room.Gui.UsedItemPercent);
        Assert.Equal("Food_Pink", room.Gui.LastSelectedItemName);
        // The count drops at the press, but the slot stays on the shelf and reads 0. After the
        // rebuild the slot is gone, SlotCount gives null and all nine places are add slots.
        Assert.Equal("0", room.SlotCount("Food_Pink"));
        room.Gui.UpdateLastSelectedCategoryItems();
        Assert.Null(room.SlotCount("Food_Pink"));
        Assert.Equal(9, room.Gui.ShelfSlots.Count(s => s.name == MainPrefs.FOOD_ADD));
    }

    [Theory]
    [InlineData("Food_Dolphin", 100)]
    [InlineData("Food_Emoticons", 90)]
    [InlineData("Diaper_Whale", 50)]
    [InlineData("Diaper_Football", 90)]
    public void AnItemNotesItsRaise(string item, int raise)
    {
        var room = new TestRoom(p => p.SetInt(item, 3));
        // The prefix of the item name decides which button opens the shelf that holds it.
        room.Press(item.StartsWith("Food_") ? MainPrefs.BUTTON_EAT : MainPrefs.BUTTON_DIAPER);
        room.Frames(1);
        room.Press(item);
        Assert.Equal(raise, room.Gui.UsedItemPercent);
        Assert.Equal(2, room.Gui.GetCount(item));
    }

    [Fact]
    public void TheFreePajamasAddTwoMoonStarsAndDressTheBabyWithoutUsingOne()
    {
        var room = new TestRoom();
        room.Gui.StartVideoAdFromSliderPijamaItem(room.Host.FindIncludingInactive(MainPrefs.BUTTON_SLEEP)!);
        // The room starts with none of these pajamas, so a count of 2 while the baby wears them
        // shows that the free pair was not taken from the stock.
        Assert.Equal(2, room.Gui.pijamaMoonStarsAdCount);
        Assert.Equal(MainPrefs.PIJAMA_MOON_STARS, room.Values.LastSelectedPijama);
        Assert.Equal(MainPrefs.PIJAMA_MOON_STARS, room.Baby.GetComponent<BabyOutfit>()!.WornPijama);
        Assert.True(room.Baby.goSleep);
        // The time of the free item is stored as text from the room's own clock, which keeps the
        // comparison exact.
        Assert.Equal(FreeItemTime.Format(room.Clock.Now), room.Values.LastWatchedPijamaAd);
    }

    [Fact]
    public void TheFreeBottleRaisesByEightyAndTheFreeDiaperByFifty()
    {
        var room = new TestRoom();
        room.Gui.StartFreeFoodEvent();
        Assert.Equal(80, room.Gui.UsedItemPercent);
        room.Frames(2);
        Assert.True(room.Baby.IsFoodStarted);
        Assert.Equal(MainPrefs.FOOD_THUNDER, room.Main.foodEvent!.TempFoodName);

        // A second room is needed because the baby in the first one is already being fed.
        var other = new TestRoom();
        other.Gui.StartFreeDiaperEvent();
        Assert.Equal(50, other.Gui.UsedItemPercent);
        other.Frames(2);
        Assert.True(other.Baby.IsChangingDiaper);
        Assert.Equal(MainPrefs.DIAPER_UFO, other.Main.diaperEvent!.TempDiaperName);
    }

    [Fact]
    public void CountsAreSavedUnderTheirItemNames()
    {
        var room = new TestRoom(p => p.SetInt("Pijama_Sleeping_Bears_2", 4));
        Assert.Equal(4, room.Gui.pijamaSleepingBears2Count);
        // Only this count is changed, so the save must write the new 7 and leave the loaded 4 of
        // the other item as it was.
        room.Gui.diaperWingsCount = 7;
        room.Gui.SavePrefs();
        Assert.Equal(7, room.Host.Prefs.GetInt("Diaper_Wings", 0));
        Assert.Equal(4, room.Host.Prefs.GetInt("Pijama_Sleeping_Bears_2", 0));
        Assert.Equal(31, Catalogue.All.Count());
    }

    // An item slot carries its name on its button; an add slot is named itself.
    private static string[] ShelfNames(TestRoom room) =>
        room.Gui.ShelfSlots.Select(s => s.name == "Item_Slider" ? MainGUIManager.SlotButton(s)!.name : s.name).ToArray();

    /// <summary>
    /// Starts with the baby already asleep from the saved preferences, which spares these tests the
    /// choice of pajamas and the walk to bed.
    /// </summary>
    private static TestRoom SleepingRoom() => new(p =>
    {
        p.SetInt("Sleep_Pref_2", 1);
        p.SetInt("Pref_Sleep_Percent", 40);
    });
}
