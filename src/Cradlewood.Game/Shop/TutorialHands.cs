using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Shop;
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
        t.handMainGUIEatGesture = Hand(canvas.transform, "Hand_Eat_Button", A.Bottom, new Vector2(-170f, 130f), art);
        t.handMainGUIDiaperGesture = Hand(canvas.transform, "Hand_Diaper_Button", A.Bottom, new Vector2(-20f, 130f), art);
        t.handSliderEatGesture = Hand(canvas.transform, "Hand_Slider_Eat", A.Bottom, new Vector2(-380f, 170f), art);
        t.handSliderDiaperGesture = Hand(canvas.transform, "Hand_Slider_Diaper", A.Bottom, new Vector2(-380f, 170f), art);
    }

    /// <summary>A hand that points down at what to press, bobbing gently.</summary>
    public static GameObject Hand(Transform parent, string name, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position, ShopArt art)
    {
        var image = UiFactory.CreateImage(name, parent, Engine.Rendering.Color.white, art.Hand);
        image.raycastTarget = false;
        image.rectTransform.Place(anchor, position, new Vector2(80f));
        image.rectTransform.localRotation = MathUtil.FromEuler(0f, 0f, 180f);
        image.gameObject.AddComponent<HandBob>();
        image.gameObject.SetActive(false);
        return image.gameObject;
    }
}
