using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the baby's body looks dirty at a cleanliness of 12 or less and clean above, also after a change of clothes.</summary>
public class DirtLookTests
{
    /// <summary>Tests the dirt amount and the fun button's warning at 12 and 13, before and after clothes go on.</summary>
    [Theory]
    [InlineData(12, ShopManager.MAX_DIRTY_TEXTURE_VALUE, "NoseIdle")]
    [InlineData(13, ShopManager.MIN_DIRTY_TEXTURE_VALUE, "Empty")]
    public void The_dirt_look_follows_cleanliness_through_a_change_of_clothes(int cleanliness, float dirt, string funState)
    {
        var room = new TestRoom(p => p.SetInt("Pref_Dirty_Percent", cleanliness));
        var shop = room.Main.m_ShopManager!;
        shop.UpdateDirtyTexture();
        Assert.Equal(dirt, shop.BodyDirtiness);
        Assert.Equal(funState, UiStates.CurrentState(room.Main.mainGUIManager!.funAnimator));

        shop.SetClothes("Clothes_Police_1");
        Assert.Equal(dirt, shop.BodyDirtiness);
        shop.SetPijama("Pijama_Planets");
        Assert.Equal(dirt, shop.BodyDirtiness);
    }

    /// <summary>Tests that in a multiplayer room a dirty baby's look is left as it is.</summary>
    [Fact]
    public void In_a_multiplayer_room_a_dirty_look_is_left_alone()
    {
        var room = new TestRoom(p => p.SetInt("Pref_Dirty_Percent", 50));
        var shop = room.Main.m_ShopManager!;
        room.Main.networkManager!.IsCharacterActiveInNetwork = true;
        room.Values.UpdateDirtyPercent(40, false);
        shop.UpdateDirtyTexture();
        Assert.Equal(ShopManager.MIN_DIRTY_TEXTURE_VALUE, shop.BodyDirtiness);
    }
}
