using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the cosmetics shop previews on the baby, stores on OK, undoes on Cancel and buys priced items once.</summary>
public class CosmeticsShopTests
{
    private static TestRoom InRoom(Action<Cradlewood.Engine.Storage.PreferenceStore>? prefs = null)
    {
        var room = new TestRoom(TestRoom.ReadyToPlay(prefs));
        room.EnterRoomByButtons();
        return room;
    }

    /// <summary>Tests that the three starting items are owned from the first start and the rest are not.</summary>
    [Fact]
    public void Three_items_are_owned_from_the_first_start()
    {
        var room = new TestRoom();
        Assert.All(new[] { "Clothes_Police_1", "Coverlet_Dino", "Cubes_Faces_2", "Coverlet_Default", "Cubes_Default" },
            k => Assert.Equal(1, room.Store.GetInt(k)));
        Assert.Equal(0, room.Store.GetInt("Clothes_Bunny"));
    }

    /// <summary>Tests that confirming a skin removes the clothes and sends body colour, then clothes "Clothes_None".</summary>
    [Fact]
    public void A_skin_change_sends_body_colour_then_no_clothes()
    {
        var room = InRoom(p => p.SetString("Pref_Last_Selected_Clothes", "Clothes_Police_1"));
        Assert.Equal("Clothes_Police_1", room.Main.m_ShopManager!.Shown.Clothes);
        room.PressAndStep("Button_Shop");
        room.PressAndStep("Button_Eyes_Style");
        room.PressAndStep("Button_Skin_Black");
        Assert.True(room.Host.Find("Camera_Preview")!.activeSelf);
        room.PressAndStep("Button_Preview_OK");

        var sent = room.Main.networkManager!.SentStates;
        Assert.Equal(2, sent.Count);
        Assert.Equal(ShopManager.UPDATE_STATE_BODY_COLOR, sent[0].State);
        Assert.Equal(new byte[] { 2 }, (byte[])sent[0].Value);
        Assert.Equal((ShopManager.UPDATE_STATE_CLOTHES, (object)"Clothes_None"), sent[1]);
        Assert.Equal(2, room.Store.GetInt("Skin_Pref"));
        Assert.Equal("Clothes_None", room.Values.LastSelectedClothes);
        Assert.Equal("Clothes_None", room.Main.m_ShopManager.Shown.Clothes);
    }

    /// <summary>Tests that nothing is sent while the baby is not in a multiplayer room.</summary>
    [Fact]
    public void Outside_a_room_nothing_is_sent()
    {
        var room = new TestRoom();
        room.Main.m_ShopManager!.ClickOverShopItemHair(2);
        room.Main.m_ShopManager.ApplyItems();
        Assert.Empty(room.Main.networkManager!.SentStates);
        Assert.Equal(2, room.Values.LastSelectedHair);
    }

    /// <summary>Tests that confirming owned clothes costs nothing and is sent to the room.</summary>
    [Fact]
    public void Owned_clothes_cost_nothing()
    {
        var room = InRoom();
        room.PressAndStep("Button_Shop");
        room.PressAndStep("Button_Clothes");
        room.PressAndStep("Clothes_Police_1");
        room.PressAndStep("Button_Preview_OK");
        Assert.Equal(140, room.Values.Coins);
        Assert.Equal("Clothes_Police_1", room.Values.LastSelectedClothes);
        Assert.Equal((ShopManager.UPDATE_STATE_CLOTHES, (object)"Clothes_Police_1"), room.Main.networkManager!.SentStates.Single());
        Assert.True(room.Host.FindIncludingInactive("Clothes_Police_1")!.transform.FindDeep("Tick")!.gameObject.activeSelf);
    }

    /// <summary>Tests that unowned clothes with too few coins keep the old clothes after the reset, with the hint and the shop again.</summary>
    [Fact]
    public void Unowned_clothes_with_too_few_coins_leave_the_old_ones_on()
    {
        var room = new TestRoom(p => p.SetString("Pref_Last_Selected_Clothes", "Clothes_Police_1"));
        room.PressAndStep("Button_Shop");
        room.PressAndStep("Button_Clothes");
        room.PressAndStep("Clothes_Princess");
        Assert.Equal("Clothes_Princess", room.Main.m_ShopManager!.Shown.Clothes);
        room.PressAndStep("Button_Preview_OK");
        Assert.Equal(140, room.Values.Coins);
        Assert.Equal("Clothes_Police_1", room.Values.LastSelectedClothes);
        Assert.Equal("Clothes_Police_1", room.Main.m_ShopManager.Shown.Clothes);
        Assert.Equal(Hint.HINT_TEXT_NOT_ENOUGH_COINS, room.HintText);
        Assert.Equal(Forms.FORM_SHOP, room.Forms.currentFormIndex);
        Assert.Equal(0, room.Store.GetInt("Clothes_Princess"));
    }

    /// <summary>Tests that a balance equal to the price buys the item once: it is owned and free from then on.</summary>
    [Fact]
    public void Buying_with_exactly_the_price_owns_the_item()
    {
        int price = ShopCatalogue.PriceOf("Cubes_Letters");
        var room = new TestRoom(p => p.SetInt("Money_Pref", price));
        room.PressAndStep("Button_Shop");
        room.PressAndStep("Button_Cubes");
        room.PressAndStep("Cubes_Letters");
        Assert.True(room.Host.Find("Camera_Preview_Cubes")!.activeSelf);
        room.PressAndStep("Button_Preview_OK");
        Assert.Equal(0, room.Values.Coins);
        Assert.Equal(1, room.Store.GetInt("Cubes_Letters"));
        Assert.Equal("Cubes_Letters", room.Values.LastSelectedCubes);
        Assert.False(room.Host.FindIncludingInactive("Cubes_Letters")!.transform.FindDeep("Price")!.gameObject.activeSelf);
    }

    /// <summary>Tests that Cancel puts back the current looks and shows the shop again, storing nothing.</summary>
    [Fact]
    public void Cancel_undoes_the_preview()
    {
        var room = new TestRoom();
        room.PressAndStep("Button_Shop");
        room.PressAndStep("Button_Eyes_Style");
        room.PressAndStep("Button_Eyes_Brown");
        Assert.Equal(2, room.Main.m_ShopManager!.Shown.Eyes);
        room.PressAndStep("Button_Preview_Cancel");
        Assert.Equal(0, room.Main.m_ShopManager.Shown.Eyes);
        Assert.False(room.Store.HasKey("Eyes_Pref") && room.Store.GetInt("Eyes_Pref") == 2);
        Assert.True(room.Host.Find("Main Camera")!.activeSelf);
        Assert.Equal(Forms.FORM_SHOP, room.Forms.currentFormIndex);
        Assert.True(room.Forms.IsFormShowed);
    }

    /// <summary>Tests that the shop shows one page at a time and the back button only away from the main page.</summary>
    [Fact]
    public void Pages_show_one_at_a_time()
    {
        var room = new TestRoom();
        room.PressAndStep("Button_Shop");
        Assert.False(room.Host.FindIncludingInactive("Button_Back_To_Shop")!.activeSelf);
        room.PressAndStep("Button_Coverlet");
        Assert.True(room.Host.Find("Page_Coverlet")!.activeSelf);
        Assert.Null(room.Host.Find("Page_Main"));
        room.PressAndStep("Button_Back_To_Shop");
        Assert.True(room.Host.Find("Page_Main")!.activeSelf);
        Assert.Null(room.Host.Find("Page_Coverlet"));
    }
}
