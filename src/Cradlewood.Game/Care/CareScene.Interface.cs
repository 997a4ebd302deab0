/*
 * Builds the care canvas: the shelves inside the room's item slider, the feeding hint and the
 * diaper overlay with its step text, helping hand and check box. BuildInterface makes the canvas
 * first, and each builder then creates its widgets and stores them in the fields of the manager or
 * event that drives them. A builder whose target is missing is skipped without affecting the
 * others. Both overlays are left inactive, and their events receive the root object to switch on.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

public static partial class CareScene
{
    /// <summary>
    /// The positions and sizes below are in units of this 1280 by 720 layout, not in screen pixels.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private static void BuildInterface(Scene scene, Main main)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Canvas_Care", ReferenceResolution, 0.5f, 5);
        var gui = main.mainGUIManager;
        if (gui != null)
        {
            BuildSlider(canvas, gui);
        }
        BuildFoodOverlay(canvas, main);
        BuildDiaperOverlay(canvas, main);
    }

    // The shelves go into the room's slider: the title at its top left, the free entry, then the scrolled shelf.
    private static void BuildSlider(Canvas canvas, MainGUIManager gui)
    {
        // An existing slider panel is reused, so the shelves join what the room already put there;
        // only without one is a plain panel made on the care canvas.
        var slider = gui.animatorSlider ?? UiFactory.CreateImage("Slider", canvas.transform, new Color(1f, 0.93f, 0.97f, 0.95f)).gameObject;
        var title = UiFactory.CreateText("Slider_Title", slider.transform, "", 26, TextAnchor.MiddleLeft, new Color(0.45f, 0.25f, 0.5f));
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(62f, -22f), new Vector2(300f, 34f), new Vector2(0f, 0.5f));
        var titleIcon = UiFactory.CreateImage("Slider_Title_Icon", slider.transform);
        // Pivoted on its left edge, the icon covers x 18 to 54, which leaves 8 units before the
        // title at 62. It reaches 40 units down (22 plus half of 36), inside the 44 that the row
        // below keeps free.
        titleIcon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(18f, -22f), new Vector2(36f, 36f), new Vector2(0f, 0.5f));
        titleIcon.raycastTarget = false;

        var row = UiFactory.CreateUiObject("Slider_Row", slider.transform).Rect();
        row.Stretch(12f, 8f, 12f, 44f);
        var freeShelf = UiFactory.CreateUiObject("Shelf_Item_Ad", row).Rect();
        // Stretched over the row's full height and one slot plus 8 wide. The viewport starts at
        // one slot plus 16, so the free entry stays put with an 8 unit gap while the other items
        // scroll.
        freeShelf.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ItemSliderArt.SlotSize.X + 8f, 0f));
        var freeLayout = freeShelf.gameObject.AddComponent<HorizontalLayoutGroup>();
        freeLayout.childAlignment = TextAnchor.MiddleCenter;
        freeLayout.childForceExpandWidth = false;
        freeLayout.childForceExpandHeight = false;

        // Almost invisible, but still a graphic, so a drag that starts between two items can reach
        // the scroll rect.
        var viewport = UiFactory.CreateImage("Slider_Viewport", row, new Color(1f, 1f, 1f, 0.01f));
        viewport.rectTransform.Stretch(ItemSliderArt.SlotSize.X + 16f, 0f, 0f, 0f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.CreateUiObject("Slider_Content", viewport.transform).Rect();
        // Starts with no width, because the fitter takes it from the layout group. Five items of
        // width w give 5w + 4 * 6 spacing + 12 padding = 5w + 36, and that is how far the shelf
        // can scroll.
        content.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 6f;
        layout.padding = new RectOffset(6, 6, 0, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        scroll.vertical = false;

        // The row brings the free entry and the viewport along as its children, so these three
        // objects cover everything added to the slider here.
        slider.AddComponent<SliderShelfVisibility>().parts = new GameObject?[] { title.gameObject, titleIcon.gameObject, row.gameObject };

        gui.textTitle = title;
        gui.imageTitle = titleIcon;
        var res = CareResources.Of(canvas.Host);
        // Same order as the Category values: food 0, diapers 1, pajamas 2. Keep the two in step.
        gui.textureIconTitles = new Sprite?[]
        {
            res.Load<Sprite>(MainGUIManager.PATH_FOOD + MainGUIManager.PREFIX_ICON + MainPrefs.FOOD_DEFAULT),
            res.Load<Sprite>(MainGUIManager.PATH_DIAPERS + MainGUIManager.PREFIX_ICON + MainPrefs.DIAPER_DEFAULT),
            res.Load<Sprite>(MainGUIManager.PATH_PIJAMAS + MainGUIManager.PREFIX_ICON + MainPrefs.PIJAMA_MOON_STARS),
        };
        gui.transformShelfItemAd = freeShelf;
        // Both fields point at the same object, so clearing or filling one does the same to the
        // other.
        gui.transformShelfItems = content;
        gui.transformSliderContent = content;
    }

    private static void BuildFoodOverlay(Canvas canvas, Main main)
    {
        if (main.foodEvent == null)
        {
            return;
        }
        var overlay = UiFactory.CreateUiObject("Food_GUI", canvas.transform).Rect();
        overlay.Stretch();
        var panel = UiFactory.CreateImage("Food_Hint_Panel", overlay, new Color(0.2f, 0.2f, 0.3f, 0.75f));
        // Low on the screen, clear of the baby's face that the feeding camera frames.
        panel.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(700f, 64f));
        panel.raycastTarget = false;
        var text = UiFactory.CreateText("Food_Hint_Text", panel.transform, "Drag the bottle to the baby's mouth!", 32, TextAnchor.MiddleCenter, Color.white);
        text.rectTransform.Stretch();
        overlay.gameObject.SetActive(false);
        main.foodEvent.foodGUI = overlay.gameObject;
    }

    private static void BuildDiaperOverlay(Canvas canvas, Main main)
    {
        var diaper = main.diaperEvent;
        var steps = main.diaperStepsManager;
        // Both are needed, as the overlay's parts are shared out between them at the end.
        if (diaper == null || steps == null)
        {
            return;
        }
        var overlay = UiFactory.CreateUiObject("Diaper_GUI", canvas.transform).Rect();
        overlay.Stretch();
        var panel = UiFactory.CreateImage("Diaper_Steps_Panel", overlay, new Color(0.2f, 0.2f, 0.3f, 0.75f));
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(820f, 110f));
        panel.raycastTarget = false;
        var text = UiFactory.CreateText("Diaper_Steps_Text", panel.transform, "", 34, TextAnchor.MiddleCenter, Color.white);
        text.rectTransform.Stretch(10f, 6f, 10f, 6f);
        var hand = UiFactory.CreateImage("Helping_Hand", overlay, sprite: new Sprite(HintTextures.Hand(), "Hint_Hand"));
        hand.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(110f, 110f));
        // The hand lies over the play area, so it must not catch the swipes meant for the diaper.
        hand.raycastTarget = false;
        hand.gameObject.AddComponent<HandGuide>();

        // CheckboxButton only draws the state and does not listen for the press; the press goes
        // through Dispatch to the events manager. The box starts with the empty picture, and
        // DiaperEvent sets the real state when a change begins.
        var box = UiFactory.CreateButton(MainPrefs.CHECKBOX_DIAPER_HELPING_HAND, overlay, Dispatch, Color.white, new Sprite(HintTextures.Box(false), "Check_Off"));
        box.Rect().Place(new Vector2(0f, 0f), new Vector2(30f, 30f), new Vector2(56f, 56f), new Vector2(0f, 0f));
        RoomUi.Animate(box.gameObject, RoomArt.For(canvas.Host).Animations.Button);
        var label = UiFactory.CreateText("Checkbox_Label", overlay, "Hide the hand", 26, TextAnchor.MiddleLeft, new Color(0.3f, 0.3f, 0.4f));
        label.rectTransform.Place(new Vector2(0f, 0f), new Vector2(100f, 30f), new Vector2(300f, 56f), new Vector2(0f, 0f));
        var check = box.gameObject.AddComponent<CheckboxButton>();
        check.picture = box.GetComponent<Image>();
        check.textureOn = new Sprite(HintTextures.Box(true), "Check_On");
        check.textureOff = new Sprite(HintTextures.Box(false), "Check_Off");
        overlay.gameObject.SetActive(false);

        diaper.diaperGUI = overlay.gameObject;
        diaper.imageHandObj = hand.gameObject;
        diaper.checkBoxHelpingHind = check;
        steps.handAnimator = hand.gameObject;
        steps.textSteps = text;
    }

    /// <summary>
    /// Looks the manager up at each press, so it need not exist when the canvas is built. Without a
    /// host or a manager the press does nothing.
    /// </summary>
    private static void Dispatch(GameObject pressed) => pressed.Host?.FindObjectOfType<EventsManager>()?.CanvasButtonEvent(pressed);
}
