using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the consumables shop sells one piece a press, eight per opening, only for enough coins, and refuses during the tutorial.</summary>
public class ConsumablesShopTests
{
    private static TestRoom Open(string slot = "Diapers_Add", Action<Cradlewood.Engine.Storage.PreferenceStore>? prefs = null, bool tutorialDone = true)
    {
        var room = new TestRoom(prefs, tutorialDone: tutorialDone);
        room.DispatchRuntime(slot);
        room.Frames(1);
        return room;
    }

    /// <summary>Tests that the ninth purchase of one opening is refused with the limit message, and a new opening allows eight more.</summary>
    [Fact]
    public void The_ninth_purchase_is_refused_and_reopening_allows_eight_more()
    {
        var room = Open(prefs: p => p.SetInt("Money_Pref", 1000));
        var gui = room.Main.mainGUIManager!;
        for (int i = 0; i < 9; i++)
        {
            room.PressAndStep("Buy_Diaper_Default");
        }
        Assert.Equal(8, gui.GetCount("Diaper_Default"));
        Assert.Equal(Hint.HINT_TEXT_MAX_QUANTITY, room.HintText);
        Assert.Equal(1000 - 8 * ConsumablePrices.Price("Diaper_Default"), room.Values.Coins);

        room.PressAndStep("Button_Shop_X");
        room.Run(1f);
        Assert.False(room.Main.formShopManager!.IsFormOpened);
        room.DispatchRuntime("Diapers_Add");
        room.Frames(1);
        for (int i = 0; i < 8; i++)
        {
            room.PressAndStep("Buy_Diaper_Default");
        }
        Assert.Equal(16, gui.GetCount("Diaper_Default"));
        Assert.Equal(8, room.Main.formShopManager.ShopManagerInstance!.BuyedItemsCount);
    }

    /// <summary>Tests that a balance equal to the price buys and leaves nothing, and one coin less opens the free-coins form instead.</summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 0, -1)]
    public void A_purchase_needs_a_balance_of_at_least_the_price(int extra, int bought, int coinsLeft)
    {
        int price = ConsumablePrices.Price("Diaper_Default");
        var room = Open(prefs: p => p.SetInt("Money_Pref", price + extra));
        room.PressAndStep("Buy_Diaper_Default");
        Assert.Equal(bought, room.Main.mainGUIManager!.GetCount("Diaper_Default"));
        Assert.Equal(coinsLeft < 0 ? price + extra : coinsLeft, room.Values.Coins);
        Assert.Equal(bought == 0, room.Forms.IsFormShowed && room.Forms.currentFormIndex == Forms.FORM_FREE_COINS);
    }

    /// <summary>Tests that a counter stored as a negative number counts 1 after one purchase.</summary>
    [Fact]
    public void A_stored_negative_counter_becomes_one_after_a_purchase()
    {
        var room = Open("Food_Add", p => p.SetInt("Food_Default", -4));
        Assert.Equal(-4, room.Main.mainGUIManager!.GetCount("Food_Default"));
        room.PressAndStep("Buy_Food_Default");
        Assert.Equal(1, room.Main.mainGUIManager.GetCount("Food_Default"));
    }

    /// <summary>Tests that every purchase drops a picture that lands on the shelf of the form.</summary>
    [Fact]
    public void Bought_pictures_fall_onto_the_shelf()
    {
        var room = Open();
        room.PressAndStep("Buy_Diaper_Default");
        room.PressAndStep("Buy_Diaper_Default");
        room.Run(2f);
        var shelf = room.Host.Find("Layout_Shelf_Buyed_Items")!;
        Assert.Equal(2, shelf.transform.childCount);
        Assert.Null(room.Host.Find("Pivot_Buyed_Item"));
    }

    /// <summary>Tests that entries above the baby's level are locked and the ones of its level are marked new.</summary>
    [Fact]
    public void Entries_lock_above_the_level_and_are_new_at_it()
    {
        var room = Open("Food_Add", p => p.SetInt("Level_Pref", 7));
        Assert.True(room.Host.Find("Buy_Food_UFO")!.transform.FindDeep("New")!.gameObject.activeSelf);
        Assert.False(room.Host.Find("Buy_Food_UFO")!.transform.FindDeep("Lock")!.gameObject.activeSelf);
        Assert.True(room.Host.Find("Buy_Food_Tiger")!.transform.FindDeep("Lock")!.gameObject.activeSelf);
        Assert.False(room.Host.Find("Buy_Food_Blue")!.transform.FindDeep("New")!.gameObject.activeSelf);
    }

    /// <summary>Tests that during the tutorial only the default diaper is sold, and buying it moves the hand to the close button.</summary>
    [Theory]
    [InlineData("Buy_Diaper_Whale", false)]
    [InlineData("Buy_Diaper_Default", true)]
    public void During_the_tutorial_only_the_default_diaper_is_sold(string button, bool sold)
    {
        var room = Open(prefs: p => p.SetInt("Level_Pref", 3), tutorialDone: false);
        var shop = room.Main.formShopManager!.ShopManagerInstance!;
        Assert.True(shop.handShopItem!.activeSelf);
        room.PressAndStep(button);
        Assert.Equal(sold ? 1 : 0, shop.BuyedItemsCount);
        Assert.Equal(sold ? "" : Hint.WARNING_COMPLETE_THE_TUTORIAL, room.HintText);
        Assert.Equal(sold, shop.handShopItemX!.activeSelf);
        Assert.Equal(!sold, shop.handShopItem.activeSelf);
    }

    /// <summary>Tests that the food and pajama tabs refuse during the tutorial, from the room and inside the form.</summary>
    [Theory]
    [InlineData("Food_Add")]
    [InlineData("Pijamas_Add")]
    public void The_food_and_pajama_tabs_refuse_during_the_tutorial(string slot)
    {
        var room = Open(slot, tutorialDone: false);
        Assert.False(room.Main.formShopManager!.IsFormOpened);
        Assert.Equal(Hint.WARNING_COMPLETE_THE_TUTORIAL, room.HintText);

        room.DispatchRuntime("Diapers_Add");
        room.Frames(1);
        room.PressAndStep(slot == "Food_Add" ? "Tab_Food" : "Tab_Pijama");
        Assert.Equal(Cradlewood.Game.Care.Category.Diaper, room.Main.formShopManager.ShopManagerInstance!.CurrentTab);
    }
}

/// <summary>Tests that the consumables shop's close button stays clear of the room's coin counter at any window size.</summary>
public class ConsumablesShopLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1600, 600)]
    public void The_close_button_leaves_the_coin_counter_free(int width, int height)
    {
        var room = new TestRoom();
        room.Host.Screen.SetSize(width, height);
        room.Press(Cradlewood.Game.Core.MainPrefs.BUTTON_EAT);
        room.Run(0.5f);
        room.Press(Cradlewood.Game.Core.MainPrefs.FOOD_ADD);
        room.Run(1f);
        var close = ((Cradlewood.Engine.UI.RectTransform)room.Host.Find(Cradlewood.Game.Core.MainPrefs.BUTTON_SHOP_X)!.transform).GetScreenRect();
        var coins = ((Cradlewood.Engine.UI.RectTransform)room.Host.Find("Coins")!.transform).GetScreenRect();
        bool overlap = close.xMin < coins.xMax && coins.xMin < close.xMax && close.yMin < coins.yMax && coins.yMin < close.yMax;
        Assert.False(overlap, $"close {close} over coins {coins}");
    }
}

/// <summary>Tests that the open consumables shop takes the taps around its panel, and the same tap reaches the room once it is closed.</summary>
public class ConsumablesShopBlocksTheRoomTests
{
    public static TheoryData<string> RoomControls() => new() { MainPrefs.BUTTON_HIDE_SLIDER_X, "Input_Name" };

    [Theory]
    [MemberData(nameof(RoomControls))]
    public void A_tap_on_a_room_control_beside_the_shop_does_nothing(string control)
    {
        var room = new TestRoom();
        room.Host.Screen.SetSize(1280, 720);
        room.Press(MainPrefs.BUTTON_EAT);
        room.Run(0.5f);
        room.Press(MainPrefs.FOOD_ADD);
        room.Run(1f);
        Assert.True(room.Main.formShopManager!.IsFormOpened);
        var rect = ((Cradlewood.Engine.UI.RectTransform)room.Object(control).transform).GetScreenRect();
        var centre = new System.Numerics.Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
        var panel = ((Cradlewood.Engine.UI.RectTransform)room.Object("Consumables_Panel").transform).GetScreenRect();
        Assert.False(panel.Contains(centre), $"{control} lies under the panel");

        Tap(room, centre);
        Assert.True(room.Main.formShopManager.IsFormOpened);
        Assert.True(room.Gui.IsSliderOpened);
        Assert.False(Name(room).isFocused);

        room.Press(MainPrefs.BUTTON_SHOP_X);
        room.Run(1f);
        Assert.False(room.Main.formShopManager.IsFormOpened);
        Tap(room, centre);
        Assert.True(control == MainPrefs.BUTTON_HIDE_SLIDER_X ? !room.Gui.IsSliderOpened : Name(room).isFocused, $"the tap on {control} did not reach the room");
    }

    private static Cradlewood.Engine.UI.InputField Name(TestRoom room) => room.Object("Input_Name").GetComponent<Cradlewood.Engine.UI.InputField>()!;

    private static void Tap(TestRoom room, System.Numerics.Vector2 at)
    {
        room.Pointer(true, at);
        room.Pointer(false, at);
        room.Run(0.5f);
    }
}

/// <summary>Tests that the consumables shop draws the chosen tab unlike the others, with its label still readable.</summary>
public class ConsumablesShopTabMarkTests
{
    public static TheoryData<string, int> Choices() => new()
    {
        { "", 0 },
        { "Tab_Diaper", 1 },
        { "Tab_Pijama", 2 },
        { "Tab_Food", 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Only_the_chosen_tab_is_marked(string tapped, int chosen)
    {
        var room = new TestRoom();
        room.Host.Screen.SetSize(1280, 720);
        room.Press(MainPrefs.BUTTON_EAT);
        room.Run(0.5f);
        room.Press(MainPrefs.FOOD_ADD);
        room.Run(1f);
        if (tapped.Length > 0)
        {
            // Away from the food tab first, so a tap back on it has to move the mark.
            room.PressAndStep("Tab_Pijama");
            var r = ((Cradlewood.Engine.UI.RectTransform)room.Object(tapped).transform).GetScreenRect();
            var at = new System.Numerics.Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
            room.Pointer(true, at);
            room.Pointer(false, at);
            room.Run(0.5f);
        }
        Assert.Equal((Cradlewood.Game.Care.Category)chosen, room.Main.formShopManager!.ShopManagerInstance!.CurrentTab);
        var looks = ConsumablesFormBuilder.TabButtons
            .Select(name => room.Object(name))
            .Select(tab => (back: tab.GetComponent<Cradlewood.Engine.UI.Image>()!.DrawColor, ink: tab.transform.FindDeep("Label")!.GetComponent<Cradlewood.Engine.UI.Text>()!.DrawColor))
            .ToArray();
        var others = Enumerable.Range(0, 3).Where(i => i != chosen).ToArray();
        Assert.Equal(looks[others[0]], looks[others[1]]);
        Assert.True(Support.TextContrast.Ratio(looks[others[0]].back, looks[chosen].back) >= 3.0, "the chosen tab looks like the others");
        foreach (var (back, ink) in looks)
        {
            Assert.True(Support.TextContrast.Ratio(back, ink) >= Support.TextContrast.MIN_RATIO, $"a tab label {ink} on {back} is hard to read");
        }
    }
}
