using System.Numerics;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that the cosmetics preview shows the baby wherever it crawled, names the item and its price, and that OK says what it spends.</summary>
public class PreviewTests
{
    public static TheoryData<float, float> FloorPoints() => new()
    {
        // where the baby is sent on the floor before the preview (x, z)
        { -0.45f, 0.4f },
        { 3.2f, -2.0f },
        { -4.2f, 2.4f },
        { 3.5f, 2.6f },
    };

    [Theory]
    [MemberData(nameof(FloorPoints))]
    public void The_preview_frames_the_baby_wherever_it_is(float x, float z)
    {
        var room = new TestRoom();
        room.Frames(2);
        room.TapWorld(new Vector3(x, MainScene.FLOOR_Y, z));
        room.RunUntil(() => !room.Baby.agent!.hasPath, 20f);
        room.Frames(5);
        room.Press(MainPrefs.BUTTON_SHOP);
        room.Press(MainPrefs.BUTTON_SHOP_PAGE_CLOTHES);
        room.Press("Clothes_Sailor");
        room.Frames(2);
        var cam = room.Host.MainCamera!;
        Assert.Equal("Camera_Preview", cam.gameObject.name);
        foreach (var h in new[] { 0.1f, 0.4f })
        {
            var v = cam.WorldToViewportPoint(room.BabyPosition + new Vector3(0f, h, 0f));
            Assert.True(v.Z > 0f && v.X is > 0.25f and < 0.75f && v.Y is > 0.15f and < 0.85f, $"the baby at {room.BabyPosition} shows at {v}");
        }
    }

    public static TheoryData<string, string, string> Items() => new()
    {
        // button pressed on the clothes page, the caption, the OK button's label
        { "Clothes_Sailor", "Sailor clothes - 180 coins", "Buy for 180" },
        { "Clothes_Police_1", "Police clothes - yours", "OK" },
        { "Clothes_None", "No clothes - free", "OK" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void The_preview_names_the_item_and_what_OK_spends(string button, string caption, string ok)
    {
        var room = new TestRoom();
        room.Press(MainPrefs.BUTTON_SHOP);
        room.Press(MainPrefs.BUTTON_SHOP_PAGE_CLOTHES);
        room.Press(button);
        room.Frames(1);
        Assert.Equal(caption, room.Host.Find("Text_Preview_Item")!.GetComponent<Text>()!.text);
        Assert.Equal(ok, room.Host.Find(MainPrefs.BUTTON_PREVIEW_OK)!.transform.FindDeep("Label")!.GetComponent<Text>()!.text);
    }
}
