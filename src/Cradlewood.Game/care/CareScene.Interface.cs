/*
 * Builds the care room's canvas: the item slider along the bottom and the overlays for feeding and
 * diaper changing. BuildInterface creates the canvas and runs one builder for each part, and a
 * part is skipped when the component that would own it is missing. Each builder creates its
 * objects, stores the references in that owner and leaves the part switched off. The owners reach
 * the hidden parts through those references. Button presses go through Dispatch to the
 * EventsManager.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.art.care;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

public static partial class CareScene
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private static void BuildInterface(Scene scene, Main main)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Canvas_Care", ReferenceResolution, 0.5f, 5);
        var gui = main.mainGUIManager;
        // Without a GUI manager there is nobody to hold the slider's references, so it is left
        // out; the overlays do not depend on it.
        if (gui != null)
        {
            BuildSlider(canvas, gui);
        }
        BuildFoodOverlay(canvas, main);
        BuildDiaperOverlay(canvas, main);
    }

    private static void BuildSlider(Canvas canvas, MainGUIManager gui)
    {
        var panel = UiFactory.CreateImage("Slider_Panel", canvas.transform, new Color(1f, 0.93f, 0.97f, 0.95f));
        // Anchored to both bottom corners, so the panel spans the canvas at any width and is 210
        // high.
        panel.rectTransform.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 210f));
        var title = UiFactory.CreateText("Slider_Title", panel.transform, "", 30, TextAnchor.MiddleLeft, new Color(0.45f, 0.25f, 0.5f));
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(80f, -22f), new Vector2(300f, 40f), new Vector2(0f, 0.5f));
        var titleIcon = UiFactory.CreateImage("Slider_Title_Icon", panel.transform);
        titleIcon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -22f), new Vector2(44f, 44f), new Vector2(0f, 0.5f));
        titleIcon.raycastTarget = false;
        var close = UiFactory.CreateButton(MainPrefs.BUTTON_HIDE_SLIDER_X, panel.transform, Dispatch, new Color(0.95f, 0.45f, 0.55f));
        close.Rect().Place(new Vector2(1f, 1f), new Vector2(-16f, -10f), new Vector2(44f, 44f), new Vector2(1f, 1f));
        UiFactory.CreateText("X", close.transform, "X", 28, TextAnchor.MiddleCenter, Color.white).rectTransform.Stretch();

        var row = UiFactory.CreateUiObject("Slider_Row", panel.transform).Rect();
        // The last inset, 46, keeps the row below the strip with the title and the close button.
        row.Stretch(10f, 10f, 10f, 46f);
        var freeShelf = UiFactory.CreateUiObject("Shelf_Item_Ad", row).Rect();
        // The shelf is 150 + 10 = 160 wide and the viewport starts at 170, which leaves a gap of
        // 10 between the free entry and the scrolling items.
        freeShelf.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ItemSliderArt.SlotSize.X + 10f, 0f));
        var freeLayout = freeShelf.gameObject.AddComponent<HorizontalLayoutGroup>();
        freeLayout.childAlignment = TextAnchor.MiddleCenter;
        freeLayout.childForceExpandWidth = false;
        freeLayout.childForceExpandHeight = false;

        // Practically invisible at alpha 0.01, but still a graphic that drags between the items
        // can land on.
        var viewport = UiFactory.CreateImage("Slider_Viewport", row, new Color(1f, 1f, 1f, 0.01f));
        viewport.rectTransform.Stretch(ItemSliderArt.SlotSize.X + 20f, 0f, 0f, 0f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.CreateUiObject("Slider_Content", viewport.transform).Rect();
        // Starts with no width of its own. The pivot is on the left edge, so added width extends
        // to the right and the first item keeps its place.
        content.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var shelf = UiFactory.CreateUiObject(MainPrefs.LAYOUT_SHELF_BUYED_ITEMS, content).Rect();
        // The shelf fills the content, so resizing the content resizes the shelf along with it.
        shelf.Stretch();
        var layout = shelf.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8f;
        layout.childAlignment = TextAnchor.MiddleLeft;
        // With expansion off, the items keep their preferred width instead of being spread across
        // the shelf.
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        scroll.vertical = false;

        gui.textTitle = title;
        gui.imageTitle = titleIcon;
        // The order is food, diaper, pajama; code that picks a title icon by index depends on it.
        gui.textureIconTitles = new Sprite?[]
        {
            ItemTextures.Icon(MainPrefs.FOOD_DEFAULT, ItemShape.Bottle),
            ItemTextures.Icon(MainPrefs.DIAPER_DEFAULT, ItemShape.Diaper),
            ItemTextures.Icon(MainPrefs.PIJAMA_BABIES, ItemShape.Pajama),
        };
        gui.transformShelfItemAd = freeShelf;
        gui.transformShelfItems = shelf;
        gui.transformSliderContent = content;
        // Sits on the canvas, not on the panel, because the panel is switched off below and a
        // component on it would go inactive too.
        var shower = canvas.gameObject.AddComponent<SliderPanel>();
        shower.gui = gui;
        shower.panel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void BuildFoodOverlay(Canvas canvas, Main main)
    {
        // The overlay is of use only to the food event, so without one nothing is built.
        if (main.foodEvent == null)
        {
            return;
        }
        var overlay = UiFactory.CreateUiObject("Food_GUI", canvas.transform).Rect();
        overlay.Stretch();
        var text = UiFactory.CreateText("Food_Hint_Text", overlay, "Drag the bottle to the baby's mouth!", 34, TextAnchor.MiddleCenter, new Color(0.4f, 0.25f, 0.5f));
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(900f, 60f));
        overlay.gameObject.SetActive(false);
        // The overlay is already inactive here, and this reference is how the food event can show
        // it.
        main.foodEvent.foodGUI = overlay.gameObject;
    }

    private static void BuildDiaperOverlay(Canvas canvas, Main main)
    {
        var diaper = main.diaperEvent;
        var steps = main.diaperStepsManager;
        // Both are needed: the diaper event owns the overlay, and the steps manager takes the text
        // and the hand.
        if (diaper == null || steps == null)
        {
            return;
        }
        var overlay = UiFactory.CreateUiObject("Diaper_GUI", canvas.transform).Rect();
        overlay.Stretch();
        var text = UiFactory.CreateText("Diaper_Steps_Text", overlay, "", 34, TextAnchor.MiddleCenter, new Color(0.25f, 0.25f, 0.35f));
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1000f, 110f));
        var hand = UiFactory.CreateImage("Helping_Hand", overlay, sprite: new Sprite(HintTextures.Hand(), "Hint_Hand"));
        hand.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(110f, 110f));
        // The hand is drawn over the play area, so it must let presses through to what it points
        // at.
        hand.raycastTarget = false;
        hand.gameObject.AddComponent<HandGuide>();

        // Starts with the unticked picture; CheckboxButton below receives its own pair of sprites
        // to swap between.
        var box = UiFactory.CreateButton(MainPrefs.CHECKBOX_DIAPER_HELPING_HAND, overlay, Dispatch, Color.white, new Sprite(HintTextures.Box(false), "Check_Off"));
        box.Rect().Place(new Vector2(0f, 0f), new Vector2(30f, 30f), new Vector2(56f, 56f), new Vector2(0f, 0f));
        var label = UiFactory.CreateText("Checkbox_Label", overlay, "Hide the hand", 26, TextAnchor.MiddleLeft, new Color(0.3f, 0.3f, 0.4f));
        // The box ends at 30 + 56 = 86, so starting at 100 leaves a gap of 14. Both share the
        // lower left corner as anchor and pivot.
        label.rectTransform.Place(new Vector2(0f, 0f), new Vector2(100f, 30f), new Vector2(300f, 56f), new Vector2(0f, 0f));
        var check = box.gameObject.AddComponent<CheckboxButton>();
        check.picture = box.GetComponent<Image>();
        check.textureOn = new Sprite(HintTextures.Box(true), "Check_On");
        check.textureOff = new Sprite(HintTextures.Box(false), "Check_Off");
        overlay.gameObject.SetActive(false);

        diaper.diaperGUI = overlay.gameObject;
        // The same hand object also goes to the steps manager as handAnimator below, so hiding it
        // through one owner hides it for the other.
        diaper.imageHandObj = hand.gameObject;
        diaper.checkBoxHelpingHind = check;
        steps.handAnimator = hand.gameObject;
        steps.textSteps = text;
    }

    /// <summary>
    /// Finds the manager at the moment of the press, so the canvas can be built before it exists.
    /// If there is none, the press does nothing.
    /// </summary>
    private static void Dispatch(GameObject pressed) => pressed.Host?.FindObjectOfType<EventsManager>()?.CanvasButtonEvent(pressed);
}
