/*
 * Builds the bath canvas and hands each widget to the component that drives it: two panels to the
 * manager, the cleanliness ring and the finishing badge to the body component, the coin purse to
 * the coin values and the go-home form to the switcher. Buttons made through the shared builder
 * report to events.CanvasButtonEvent. Nothing is updated here; the method only creates the widgets
 * and sets their starting state.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Core;
using Cradlewood.Game.Hub;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Bath;

public static partial class BathroomScene
{
    public const string CANVAS = "Canvas_Bath";
    public const string MAIN_GUI = "Main_GUI";
    public const string BATHTUBE_GUI = "Bathtube_GUI";
    public const string FORM_GO_HOME = "Form_Go_Home";
    public const string BACKGROUND_GO_HOME = "Background_Go_Home";

    private static void BuildInterface(Scene scene, EventManagerBath events, GameSwitcherOperations ops, ValuesSceneGameTemp coins,
        BathroomManager manager, BodyInitializeBath body, RoomArt art)
    {
        var canvas = UiFactory.CreateCanvas(scene, CANVAS, MainScene.REFERENCE_RESOLUTION);
        var ui = new RoomUi(new UiBuilder(canvas.transform, events.CanvasButtonEvent), art);
        var icons = art.Icons;

        // Everything added through this wrapper becomes a child of the panel, so the manager shows
        // or hides the button and the tip together with one SetActive.
        var outside = ui.Under(ui.B.Panel(MAIN_GUI).Parent.gameObject);
        outside.IconButton(MainPrefsBath.BUTTON_HOME, icons.Close, A.TopLeft, new Vector2(70f, -70f), 96f);
        outside.Tip("Bath_Tip", "Tap the floor to crawl into the glowing spot!", new Vector2(0f, 50f), 760f);
        manager.mainGUIObj = outside.B.Parent.gameObject;

        // Starts inactive because the visit begins outside the tub; the manager flips both panels
        // on entering and leaving.
        var inside = ui.Under(ui.B.Panel(BATHTUBE_GUI, active: false).Parent.gameObject);
        inside.IconButton(MainPrefsBath.BUTTON_BACK_BATHTUBE, icons.Close, A.TopLeft, new Vector2(70f, -70f), 96f);
        inside.Tip("Soap_Tip", "Grab the soap and rub your baby clean!", new Vector2(0f, 50f), 680f);
        manager.bathtubeGUIObj = inside.B.Parent.gameObject;

        // Cleanliness: a circle that fills, green while above 4 %.
        var ring = ui.B.Image("Dirty_Back", A.TopRight, new Vector2(-90f, -90f), new Vector2(120f), Palette.Panel, icons.Disc);
        // The ring hangs on the canvas and not in either panel, so it stays visible in and out of
        // the tub. Display images like this one ignore raycasts so that taps on them reach what
        // lies behind.
        ring.raycastTarget = false;
        var fill = UiFactory.CreateFilledImage("Dirty_Fill", ring.transform, FillMethod.Radial360, 2, Grey(1f), icons.GreenCircle);
        fill.rectTransform.Stretch();
        fill.raycastTarget = false;
        var tubIcon = UiFactory.CreateImage("Dirty_Icon", ring.transform, Grey(1f), icons.Tub);
        // Insets of 30 + 30 and 38 + 22 leave an icon of 60 by 60 inside the 120 circle, slightly
        // off centre.
        tubIcon.rectTransform.Stretch(30f, 38f, 30f, 22f);
        tubIcon.raycastTarget = false;
        var percent = UiFactory.CreateText("Dirty_Percent", ring.transform, "", 24, TextAnchor.LowerCenter, Palette.Ink);
        // The negative inset stretches the text box 34 past the ring, so the lower-aligned
        // percentage sits beneath the circle and not over the icon.
        percent.rectTransform.Stretch(0f, -34f, 0f, 0f);
        body.imageDirtyPercentFill = fill;
        body.textDirtyPercent = percent;
        // The body component gets both circle sprites as well as the fill image, so it can change
        // the colour by swapping the sprite.
        body.spriteGreenCircle = icons.GreenCircle;
        body.spriteRedCircle = icons.RedCircle;

        // The moment the bath is done: a big "Clean!" on a card, with sparkles round it.
        var moment = canvas.gameObject.AddComponent<CleanMoment>();
        var badge = ui.B.Image("Clean_Badge", A.Center, new Vector2(-390f, 30f), new Vector2(360f, 130f), Palette.Mint, icons.Rounded);
        badge.raycastTarget = false;
        var cleanText = UiFactory.CreateText("Clean_Text", badge.transform, "Clean!", 64, TextAnchor.MiddleCenter, Palette.Ink);
        cleanText.raycastTarget = false;
        cleanText.rectTransform.Stretch();
        // Each entry is an x and y offset from the badge's centre and a size. The badge reaches
        // 180 sideways and 65 up and down, so (-200, 50) sits 20 past the left edge and (0, 90)
        // sits 25 above the top.
        foreach (var (x, y, s) in new[] { (-200f, 50f, 48f), (200f, 40f, 40f), (-160f, -70f, 30f), (175f, -60f, 34f), (0f, 90f, 28f) })
        {
            var star = UiFactory.CreateImage("Sparkle", badge.transform, Grey(1f), icons.Star);
            star.raycastTarget = false;
            star.rectTransform.Place(A.Center, new Vector2(x, y), new Vector2(s));
        }
        // The stars are children and vanish with the badge. CleanMoment itself sits on the canvas,
        // so it stays active while the badge is hidden.
        badge.gameObject.SetActive(false);
        moment.badge = badge.gameObject;
        body.cleanMoment = moment;

        // Coins picked up in this visit, with the x2 badge of the game of the day.
        var purse = ui.B.Image("Coins_Panel", A.Top, new Vector2(0f, -60f), new Vector2(220f, 70f), Palette.Panel, icons.Rounded);
        purse.raycastTarget = false;
        var coinIcon = UiFactory.CreateImage("Coin_Icon", purse.transform, Grey(1f), icons.Coin);
        coinIcon.rectTransform.Place(A.Left, new Vector2(40f, 0f), new Vector2(54f));
        coinIcon.raycastTarget = false;
        var count = UiFactory.CreateText("Coins_Session", purse.transform, "0", 34, TextAnchor.MiddleCenter, Palette.Ink);
        count.rectTransform.Stretch(70f, 0f, 10f, 0f);
        var x2 = UiFactory.CreateImage("X2_Coins", purse.transform, Palette.Gold, icons.Disc);
        x2.rectTransform.Place(A.Right, new Vector2(10f, 24f), new Vector2(60f));
        x2.raycastTarget = false;
        UiFactory.CreateText("X2_Text", x2.transform, "x2", 26, TextAnchor.MiddleCenter, Palette.Ink).rectTransform.Stretch();
        // Hidden at first, along with its text child; the coin values receive it in an array and
        // can show it from there.
        x2.gameObject.SetActive(false);
        coins.textCoinsCountMainGUI = count;
        coins.x2CoinsObj = new GameObject?[] { x2.gameObject };

        // The go-home form.
        var dim = ui.B.Image(BACKGROUND_GO_HOME, A.Center, Vector2.Zero, Vector2.Zero, Palette.Dim);
        // Stretching replaces the zero position and size given at creation, so the dim covers the
        // whole canvas. Its raycastTarget is left alone, unlike the display images, so it also
        // holds back taps on what lies behind.
        dim.rectTransform.Stretch();
        dim.gameObject.SetActive(false);
        var (form, f) = ui.Form(FORM_GO_HOME, "Back to the room?", "Your baby keeps how clean it is now.", null);
        // Each pair joins the button's name, which identifies it to the event handler, with the
        // caption the player sees. Changing a caption is harmless, changing a name is not.
        f.Row(-80f, (MainPrefsBath.BUTTON_GO_HOME_YES, "Yes"), (MainPrefsBath.BUTTON_GO_HOME_NO, "Stay"));
        // Dim and form are two separate objects, so both references are handed over.
        ops.backgroundGoHome = dim.gameObject;
        ops.formGoHome = form;
    }

    /// <summary>
    /// An opaque grey of the given brightness. Used as a tint, Grey(1f) is white and leaves a
    /// sprite's own colours unchanged.
    /// </summary>
    private static Engine.Rendering.Color Grey(float v) => new(v, v, v, 1f);
}
