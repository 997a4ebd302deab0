/*
 * Plays a diaper change, a bedtime and a waking in a TestRoom and checks which clothes, pajama and
 * diaper objects the baby then shows, and with what material. Dressed builds the room from saved
 * preferences, so the baby starts in CLOTHES and owns one diaper and one pair of pajamas. The
 * tests then act through button presses, with frames run between them, and read the renderers of
 * BabyOutfit at the end.
 */
using Cradlewood.Engine.Input;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests that every activity dresses the baby as the shop does: what the renderers show after a diaper change, bedtime and waking.</summary>
public sealed class DressingTests
{
    private const string CLOTHES = "Clothes_Police_1";

    /// <summary>Tests that the clothes come back in their own material after a diaper change and after waking up.</summary>
    [Theory]
    [InlineData("diaper change")]
    [InlineData("waking up")]
    public void The_clothes_come_back_in_their_own_colour(string activity)
    {
        var room = Dressed();
        if (activity == "diaper change")
        {
            ChangeDiaper(room);
        }
        else
        {
            room.Press(MainPrefs.BUTTON_SLEEP);
            room.Frames(1);
            room.Press("Pijama_Luxury");
            // Waits for the sleeping flag and for the Sleep_Phase_1 clip, so the second press of
            // the sleep button meets a baby that is fully asleep and wakes it. The waking is over
            // when canMove turns true again.
            room.RunUntil(() => room.Baby.isSleeping && room.Baby.myAnimation!.IsPlaying("Sleep_Phase_1"), 20f);
            room.Press(MainPrefs.BUTTON_SLEEP);
            room.RunUntil(() => room.Baby.canMove, 20f);
        }
        var outfit = room.Baby.GetComponent<BabyOutfit>()!;
        // Assert.Single fails on no match as well as on two, so this also shows that no second set
        // of clothes is active.
        var shown = Assert.Single(outfit.clothesRenderers, r => r!.gameObject.activeInHierarchy)!;
        Assert.Equal(ShopLooks.Main(CLOTHES), shown.sharedMaterial!.color);
        Assert.All(outfit.pijamaRenderers, r => Assert.False(r!.gameObject.activeSelf));
    }

    /// <summary>Tests that pajamas hide the diaper and carry the dirt look of a baby that needs a bath.</summary>
    [Theory]
    [InlineData(12, ShopManager.MAX_DIRTY_TEXTURE_VALUE)]
    [InlineData(13, ShopManager.MIN_DIRTY_TEXTURE_VALUE)]
    public void Pajamas_hide_the_diaper_and_keep_the_dirt_look(int cleanliness, float dirtiness)
    {
        // The two rows sit on either side of the limit: cleanliness 12 must give the highest dirt
        // value, 13 the lowest.
        var room = Dressed(cleanliness);
        room.Press(MainPrefs.BUTTON_SLEEP);
        room.Frames(1);
        room.Press("Pijama_Luxury");
        room.Frames(1);
        var outfit = room.Baby.GetComponent<BabyOutfit>()!;
        var worn = outfit.pijamaRenderers[0]!;
        Assert.True(worn.gameObject.activeInHierarchy);
        var material = worn.sharedMaterial!;
        Assert.Same(CareResourcesTexture(room, "Pijama_Luxury"), material.mainTexture);
        Assert.Equal(dirtiness, material.GetFloat(ShopManager.DIRTINESS));
        Assert.False(room.Main.m_ShopManager!.diaperObj!.activeSelf);
        Assert.All(outfit.clothesRenderers, r => Assert.False(r!.gameObject.activeSelf));
    }

    private static Texture2D? CareResourcesTexture(TestRoom room, string pijama) =>
        Cradlewood.Game.Art.Care.CareResources.Of(room.Host).Load<Material>(MainGUIManager.PATH_PIJAMAS + pijama)!.mainTexture;

    private static TestRoom Dressed(int cleanliness = 60) => new(p =>
    {
        p.SetString("Pref_Last_Selected_Clothes", CLOTHES);
        p.SetInt("Diaper_Bat", 1);
        p.SetInt("Pijama_Luxury", 1);
        p.SetInt("Pref_Diaper_Percent", 30);
        p.SetInt("Pref_Sleep_Percent", 40);
        p.SetInt("Pref_Dirty_Percent", cleanliness);
    });

    /// <summary>
    /// The swipes come only after diaperGUI is active, in the order up, left, right, and the change
    /// counts as done when IsChangingDiaper falls back to false.
    /// </summary>
    private static void ChangeDiaper(TestRoom room)
    {
        room.Press(MainPrefs.BUTTON_DIAPER);
        room.Frames(1);
        room.Press("Diaper_Bat");
        room.RunUntil(() => room.Main.diaperEvent!.diaperGUI!.activeSelf, 5f);
        room.Frames(1);
        room.Swipe(SwipeDirection.Up);
        room.Swipe(SwipeDirection.Left);
        room.Swipe(SwipeDirection.Right);
        room.RunUntil(() => !room.Baby.IsChangingDiaper, 5f);
    }
}
