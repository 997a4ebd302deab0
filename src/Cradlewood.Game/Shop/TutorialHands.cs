using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Shop;

/// <summary>Finds the room's care buttons and puts the tutorial's pointing hands next to them, when the scene did not.</summary>
public static class TutorialHands
{
    public const string MAIN_CANVAS = "Canvas_Main";
    private static readonly string[] CareButtons = { "Anim_Up_Down_Eat", "Anim_Up_Down_Diaper", "Anim_Fun", MainPrefs.ANIM_UP_DOWN_SLEEP_BUTTON };

    public static void BuildIfMissing(TutorialManager t)
    {
        var host = t.Host;
        if (t.guiButtons.Length == 0)
        {
            t.guiButtons = CareButtons.Select(n => host.FindIncludingInactive(n)).ToArray();
        }
        if (t.handMainGUIEatGesture != null || host.FindIncludingInactive(MAIN_CANVAS) is not { } canvas)
        {
            return;
        }
        var art = ShopArt.For(host);
        // The free bottle is the food phase's way on; the diaper phase needs a diaper from the shop first.
        t.handMainGUIEatGesture = Hand(canvas.transform, "Hand_Eat_Button", MainPrefs.BUTTON_EAT, art);
        t.handMainGUIDiaperGesture = Hand(canvas.transform, "Hand_Diaper_Button", MainPrefs.BUTTON_DIAPER, art);
        t.handSliderEatGesture = Hand(canvas.transform, "Hand_Slider_Eat", MainPrefs.FOOD_VIDEO_AD, art);
        // A diaper on the shelf is the way on; without one, the slot that opens the shop.
        t.handSliderDiaperGesture = Hand(canvas.transform, "Hand_Slider_Diaper", art, Catalogue.Diapers.Append(MainPrefs.DIAPERS_ADD).ToArray());
    }

    /// <summary>A hand whose fingertip stays on the named control, bobbing gently.</summary>
    public static GameObject Hand(Transform parent, string name, string target, ShopArt art) => Hand(parent, name, art, target);

    /// <summary>A hand on the first of the named controls that is on screen.</summary>
    public static GameObject Hand(Transform parent, string name, ShopArt art, params string[] targets)
    {
        var image = UiFactory.CreateImage(name, parent, Engine.Rendering.Color.white, art.Hand);
        image.raycastTarget = false;
        image.rectTransform.Place(A.Center, Vector2.Zero, new Vector2(80f));
        image.rectTransform.localRotation = MathUtil.FromEuler(0f, 0f, 180f);
        image.gameObject.AddComponent<HandBob>();
        image.gameObject.AddComponent<HandPointer>().targetNames = targets;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }
}
