/*
 * Builds the room's main interface, the shop's preview canvas and the hint toast, and wires their
 * objects into the managers that drive them. BuildInterface creates the widgets through RoomUi
 * wrappers and stores the references that change at run time in CharacterValues, MainGUIManager,
 * ShopManager, GamesManager, Forms and DailyReward. The buttons on the main and preview canvases
 * are built with one shared handler, EventsManager.CanvasButtonEvent, and are told apart by their
 * names. BuildHint and BuildForms run last, once the main canvas is filled. The managers must
 * already be on the root, because they are looked up or passed in rather than created here.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Care;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Shop;
using static Cradlewood.Game.Core.MainPrefs;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    /// <summary>The room's interface is drawn for a landscape screen of this size and scaled to the window.</summary>
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1280f, 720f);

    /// <summary>
    /// Call it after the root has its EventsManager and DailyReward: both are fetched with
    /// GetComponent and used without a null check, so a missing one throws here. The remaining
    /// managers come in as arguments and only have their fields filled.
    /// </summary>
    private static void BuildInterface(Scene scene, Main main, CharacterValues values, Forms forms, ShopManager shop, GamesManager games, RoomArt art)
    {
        var icons = art.Icons;
        var events = main.gameObject.GetComponent<EventsManager>()!;
        var canvasMain = UiFactory.CreateCanvas(scene, "Canvas_Main", REFERENCE_RESOLUTION).gameObject;
        var canvasPreview = UiFactory.CreateCanvas(scene, "Canvas_Preview", REFERENCE_RESOLUTION).gameObject;
        // The builder carries the click handler, so a button made through ui or through a wrapper
        // from ui.Under needs no listener added by hand.
        var ui = new RoomUi(new UiBuilder(canvasMain.transform, events.CanvasButtonEvent), art);
        new RoomUi(new UiBuilder(canvasPreview.transform, events.CanvasButtonEvent), art).Row(-300f,
            (BUTTON_PREVIEW_OK, "OK"), (BUTTON_PREVIEW_CANCEL, "Cancel"));
        var previewUi = new RoomUi(new UiBuilder(canvasPreview.transform, events.CanvasButtonEvent), art);
        var caption = previewUi.B.Image("Preview_Caption", A.Top, new Vector2(0f, -30f), new Vector2(640f, 70f), Palette.Panel, icons.Rounded);
        caption.raycastTarget = false;
        // The caption starts empty; the shop holds the Text so that it can name the item being
        // previewed.
        shop.textPreviewItem = previewUi.Under(caption.gameObject).Label("Text_Preview_Item", "", A.Center, Vector2.Zero, new Vector2(620f, 60f), 30);
        // Finds the label inside the OK button the row made above. If either name is not found the
        // field is left null instead of failing the build, so readers of textPreviewOk must allow
        // for null.
        shop.textPreviewOk = canvasPreview.transform.FindDeep(BUTTON_PREVIEW_OK)?.FindDeep("Label")?.GetComponent<Text>();
        // Hidden only after its children are built and looked up; the room starts on the main
        // canvas.
        canvasPreview.SetActive(false);
        forms.canvasMainObj = canvasMain;
        forms.canvasPreviewObj = canvasPreview;

        // The manager sits on the main canvas object itself, so it is inactive whenever that
        // canvas object is.
        var gui = canvasMain.AddComponent<MainGUIManager>();
        main.mainGUIManager = gui;
        values.spriteGreenCircle = icons.GreenCircle;
        values.spriteVioletCircle = icons.VioletCircle;
        values.spriteRedCircle = icons.RedCircle;

        // The four needs along the bottom; food, diaper and sleep sit in their attention animators.
        var needs = ui.Group("Needs", A.Bottom, new Vector2(0f, 20f), new Vector2(600f, 150f));
        var n = ui.Under(needs);
        // The four x offsets are 150 apart and symmetrical about zero (-225, -75, 75, 225), which
        // spreads the buttons evenly over the 600 wide group. A fifth need would mean new offsets
        // and a wider group.
        var eat = NeedButton(n, "Anim_Up_Down_Eat", BUTTON_EAT, icons.Bottle, -225f, out values.textEatPercent, out values.imageEatPercentFill);
        var diaper = NeedButton(n, "Anim_Up_Down_Diaper", BUTTON_DIAPER, icons.Diaper, -75f, out values.textDiaperPercent, out values.imageDiaperPercentFill);
        // Fun goes to a field of its own and stays out of upDownAnimators, so the loop below does
        // not give it the attention animation.
        gui.funAnimator = NeedButton(n, "Anim_Fun", BUTTON_FUN, icons.Ball, 75f, out values.textFunPercent, out values.imageFunPercentFill);
        var sleep = NeedButton(n, ANIM_UP_DOWN_SLEEP_BUTTON, BUTTON_SLEEP, icons.Moon, 225f, out values.textSleepPercent, out values.imageSleepPercentFill);
        gui.upDownAnimators = new GameObject?[] { eat, diaper, sleep };
        // The sleep button shrinks away under the finger and grows back.
        ClickEffectButtonAction.On(sleep.transform.FindDeep(BUTTON_SLEEP)!.GetComponent<Button>()!);
        // The entries were assigned just above and cannot be null here, although the array type
        // allows it.
        foreach (var a in gui.upDownAnimators)
        {
            RoomUi.Animate(a!, art.Animations.Attention);
        }
        // Shares the sleep button's x of 225 but sits higher, directly above it, and starts
        // hidden.
        values.sleepButtonVideoAdObj = ui.IconButton(BUTTON_SLEEP_WATCH_AD, icons.Video, A.Bottom, new Vector2(225f, 190f), 64f).gameObject;
        values.sleepButtonVideoAdObj.SetActive(false);

        // Level and name, top left.
        var level = ui.Group("Level", A.TopLeft, new Vector2(20f, -20f), new Vector2(120f, 120f));
        var l = ui.Under(level);
        l.B.Image("Level_Back", A.Center, Vector2.Zero, new Vector2(120f), Palette.Cream, icons.Disc).raycastTarget = false;
        // The experience ring is a radial fill starting at the top. It is created after the cream
        // disc and before the star, so that the star and the level number lie over it.
        values.imageLevelXPPercentFill = l.B.Fill("Level_XP_Fill", A.Center, Vector2.Zero, new Vector2(120f), FillMethod.Radial360,
            FillOrigins.RADIAL360_TOP, Palette.Gold, icons.GreenCircle);
        values.imageLevelXPPercentFill.raycastTarget = false;
        l.B.Image("Level_Star", A.Center, new Vector2(0f, 8f), new Vector2(70f), Color.white, icons.Star).raycastTarget = false;
        values.textLevel = l.Label("Text_Level", "1", A.Center, new Vector2(0f, 8f), new Vector2(80f, 40f), 30);
        values.textXP = l.Label("Text_XP", "0 %", A.Bottom, new Vector2(0f, -18f), new Vector2(120f, 30f), 20);
        RoomUi.Edge(values.textXP);
        values.inputCharacterName = ui.B.Input("Input_Name", A.TopLeft, new Vector2(160f, -50f), new Vector2(260f, 60f), "Name", 14);
        // This is the input field's own text component, not a second label, so both fields refer
        // to the same widget.
        values.textInputName = values.inputCharacterName.textComponent;
        // The listener drops the text it is given; OnEndEditCharacterName takes no argument and
        // has to read the name from the fields stored here.
        values.inputCharacterName.onEndEdit.AddListener(_ => values.OnEndEditCharacterName());

        // Coins and the shop, top right.
        var coins = ui.Group("Coins", A.TopRight, new Vector2(-20f, -20f), new Vector2(220f, 70f));
        var c = ui.Under(coins);
        c.B.Image("Coins_Back", A.Center, Vector2.Zero, new Vector2(220f, 70f), Palette.Cream, icons.Rounded).raycastTarget = false;
        c.B.Image("Coins_Icon", A.Left, new Vector2(8f, 0f), new Vector2(56f), Color.white, icons.Coin).raycastTarget = false;
        values.textCoins = c.Label("Text_Coins", "0", A.Center, new Vector2(24f, 0f), new Vector2(140f, 60f), 32);
        var mainButtons = ui.Group("Main_Buttons", A.TopRight, new Vector2(-20f, -100f), new Vector2(100f, 520f));
        var m = ui.Under(mainButtons);
        // The buttons step down 100 units at a time from 0 to -400 inside a group 520 high;
        // another one below them needs a taller group.
        m.IconButton(BUTTON_SHOP, icons.Bag, A.Top, new Vector2(0f, 0f));
        var gift = m.IconButton(BUTTON_DAILY_REWARD, icons.Gift, A.Top, new Vector2(0f, -100f));
        // The time left of today's reward, on the gift's foot.
        var timer = ui.Under(gift.gameObject);
        // The pill and the timer text are children of the gift button, so they move with it.
        // Neither is a raycast target, so a press on the time still reaches the gift.
        var pill = timer.B.Image("Daily_Timer_Back", A.Bottom, new Vector2(0f, -10f), new Vector2(96f, 26f), Palette.Cream, icons.Rounded);
        pill.raycastTarget = false;
        var daily = main.gameObject.GetComponent<DailyReward>()!;
        daily.textDailyTimer = timer.Label(DailyReward.TEXT_DAILY_TIMER, "", A.Bottom, new Vector2(0f, -10f), new Vector2(96f, 26f), 17);
        daily.textDailyTimer.raycastTarget = false;
        gui.buttonFreeCoinsObj = m.IconButton(BUTTON_FREE_COINS, icons.Coin, A.Top, new Vector2(0f, -200f)).gameObject;
        m.IconButton(BUTTON_ABOUT, icons.Info, A.Top, new Vector2(0f, -300f));
        m.IconButton(SettingsForm.BUTTON_SETTINGS, icons.Gear, A.Top, new Vector2(0f, -400f));
        var leftButtons = ui.Group("Left_Buttons", A.BottomLeft, new Vector2(20f, 20f), new Vector2(110f, 260f));
        var left = ui.Under(leftButtons);
        // The button object doubles as the animated object, so GamesManager holds the GameObject
        // rather than the Button.
        games.bathroomButtonAnimator = left.IconButton(BUTTON_BATHROOM, icons.Tub, A.Bottom, new Vector2(0f, 36f)).gameObject;
        RoomUi.Animate(games.bathroomButtonAnimator, art.Animations.BathButton);
        values.textDirtyPercent = left.Label("Text_Dirty", "50%", A.Bottom, new Vector2(0f, 0f), new Vector2(110f, 30f), 22);
        RoomUi.Edge(values.textDirtyPercent);
        left.IconButton(BUTTON_INVITATION, icons.Friends, A.Bottom, new Vector2(0f, 150f));
        // These three groups get the show and hide animation as whole blocks. The level, name and
        // coins are not among them. In the needs group the attention animation runs on the
        // children, so the two do not drive the same object.
        gui.mainGUIAnimators = new GameObject?[] { needs, mainButtons, leftButtons };
        foreach (var a in gui.mainGUIAnimators)
        {
            RoomUi.Animate(a!, art.Animations.ShowHide);
        }

        // The item slider slides up over the needs; its shelves come with the consumables.
        var slider = ui.B.Image("Slider", A.Bottom, new Vector2(0f, 10f), new Vector2(1100f, 180f), Palette.Panel, icons.Rounded).gameObject;
        // The slider is left out of mainGUIAnimators because it has an animation set of its own.
        gui.animatorSlider = slider;
        ui.Under(slider).IconButton(BUTTON_HIDE_SLIDER_X, icons.Close, A.TopRight, new Vector2(-10f, -10f), 56f, Palette.Panel);
        RoomUi.Animate(slider, art.Animations.Slider);

        // Hint and forms come last: both receive objects prepared above, and BuildForms is given
        // the Forms component whose canvases are already set.
        BuildHint(scene, ui, main, icons);
        BuildForms(scene, main, forms, shop, events, art);
    }

    /// <summary>
    /// Builds one need as a group of a cream disc, a radial fill, the icon button and a percentage
    /// label. The group is returned for animating, while the label and fill go out to be updated
    /// later. The caller's x is the only position that differs between needs.
    /// </summary>
    private static GameObject NeedButton(RoomUi ui, string animatorName, string buttonName, Sprite icon, float x, out Text? text, out Image? fill)
    {
        var group = ui.Group(animatorName, A.Bottom, new Vector2(x, 30f), new Vector2(120f, 120f));
        var g = ui.Under(group);
        g.B.Image("Circle_Back", A.Center, Vector2.Zero, new Vector2(120f), Palette.Cream, ui.Icons.Disc).raycastTarget = false;
        // The fill lies over the disc and under the 84 wide button, so an 18 unit ring shows
        // around it: (120 - 84) / 2. The green picture is just the starting one.
        var f = g.B.Fill("Circle_Fill", A.Center, Vector2.Zero, new Vector2(120f), FillMethod.Radial360, FillOrigins.RADIAL360_TOP, Color.white, ui.Icons.GreenCircle);
        f.raycastTarget = false;
        g.IconButton(buttonName, icon, A.Center, Vector2.Zero, 84f);
        text = g.Label("Text_Percent", "0%", A.Bottom, new Vector2(0f, -24f), new Vector2(120f, 30f), 24);
        RoomUi.Edge(text);
        fill = f;
        return group;
    }

    /// <summary>
    /// Splits the hint over three places: the component on the root, the toast on its own canvas,
    /// and the video reward badge on the canvas behind ui.
    /// </summary>
    private static void BuildHint(Scene scene, RoomUi ui, Main main, Icons icons)
    {
        // On the root, which never hides: a toast's routine on the canvas would stop when a preview or a
        // scene over the room hides the canvas, and the toast would stay up for good.
        var hint = main.gameObject.AddComponent<Hint>();
        // The toast has a canvas of its own over every other (the room's forms, the shop, a loaded scene), which a
        // scene over the room leaves drawing.
        var canvas = UiFactory.CreateCanvas(scene, Hint.CANVAS, REFERENCE_RESOLUTION, sortingOrder: Hint.CANVAS_ORDER).gameObject;
        // This builder gets no click handler, as the toast holds only pictures and text.
        var top = new RoomUi(new UiBuilder(canvas.transform), ui.Art);
        var toast = top.B.Image("Hint", A.Top, new Vector2(0f, -130f), new Vector2(680f, 100f), Palette.Panel, icons.Rounded);
        var t = top.Under(toast.gameObject);
        hint.hint = toast.gameObject;
        hint.hintIcon = t.B.Image("Hint_Icon", A.Left, new Vector2(16f, 0f), new Vector2(80f), Color.white, icons.Warning);
        hint.hintText = t.B.Text("Hint_Text", A.Center, new Vector2(50f, 0f), new Vector2(540f, 90f), "", 24, TextAnchor.MiddleCenter, Palette.Ink);
        toast.raycastTarget = false;
        // With raycasts blocked neither by the image nor by the group, the toast cannot swallow
        // presses meant for the buttons it covers.
        toast.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        RoomUi.Animate(toast.gameObject, ui.Art.Animations.Hint);
        // Hides the toast image, not its canvas or the Hint component, so the component can show
        // it again.
        hint.hint.SetActive(false);

        // Built through ui, so unlike the toast it disappears together with the main canvas.
        var badge = ui.Group("Hint_Video_Reward", A.TopRight, new Vector2(-260f, -20f), new Vector2(150f, 70f));
        var b = ui.Under(badge);
        // The button's own label stays empty; the amount is a separate Text on top, which the Hint
        // component keeps a reference to.
        b.TextButton(HINT_BUTTON_VIDEO_REWARD, "", A.Center, Vector2.Zero, new Vector2(150f, 70f));
        hint.textVideoRewardValue = b.Label("Text_Video_Reward", "+ 0", A.Center, Vector2.Zero, new Vector2(140f, 60f), 28);
        hint.hintVideoReward = badge;
        badge.SetActive(false);

        // Several hints share a picture: the coin, the diaper and the warning sign each serve two
        // uses, so replacing one in Icons changes both.
        hint.iconCoin = icons.Coin;
        hint.iconVideo = icons.Video;
        hint.iconNoMilk = icons.Bottle;
        hint.iconDirty = icons.Tub;
        hint.iconDiaper = icons.Diaper;
        hint.iconNoDiapers = icons.Diaper;
        hint.iconSleeping = icons.Moon;
        hint.iconServer = icons.Server;
        hint.iconCoinsM3 = icons.Coin;
        hint.iconWarning = icons.Warning;
        // Main gets the hint once its fields are filled, so no half-built hint can be reached
        // through it.
        main.hint = hint;
    }
}
