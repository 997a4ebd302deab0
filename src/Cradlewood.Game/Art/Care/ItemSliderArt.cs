using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Art.Care;

/// <summary>The slider's templates: an item slot, the free entries and the add slots, each a button that reports to the room's dispatcher.</summary>
public static class ItemSliderArt
{
    public static readonly Vector2 SlotSize = new(104f, 124f);

    private static readonly Color SlotColour = new(1f, 0.97f, 0.9f);
    private static readonly Color CountColour = new(0.95f, 0.35f, 0.45f);
    private static readonly Color FreeColour = new(0.75f, 1f, 0.7f);
    private static readonly Color AddColour = new(0.85f, 0.9f, 1f);
    private static readonly Color Ink = new(0.25f, 0.2f, 0.3f);

    /// <summary>A slot: its first child the item button (picture as the button's second child), its second child holding the count text.</summary>
    public static GameObject Slot(AnimatorController click)
    {
        var slot = Sized(UiFactory.CreateUiObject("Item_Slider", null));
        var button = DispatchButton("Item", slot.transform, SlotColour, click);
        button.Rect().Stretch();
        var frame = UiFactory.CreateImage("Frame", button.transform, new Color(1f, 1f, 1f, 0.6f));
        frame.rectTransform.Stretch(6f, 30f, 6f, 6f);
        frame.raycastTarget = false;
        var picture = UiFactory.CreateImage("Picture", button.transform);
        picture.rectTransform.Stretch(14f, 32f, 14f, 10f);
        picture.raycastTarget = false;
        var label = UiFactory.CreateText("Label", button.transform, "", 17, TextAnchor.MiddleCenter, Ink);
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 15f), new Vector2(SlotSize.X - 4f, 26f));
        label.gameObject.AddComponent<ItemLabel>().text = label;
        var countHolder = UiFactory.CreateImage("Count", slot.transform, CountColour);
        countHolder.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(38f, 38f));
        countHolder.raycastTarget = false;
        var count = UiFactory.CreateText("Count_Text", countHolder.transform, "0", 24, TextAnchor.MiddleCenter, Color.white);
        count.rectTransform.Stretch();
        return slot;
    }

    /// <summary>The free entry at the head of a shelf: the free item's picture with a "FREE" label.</summary>
    public static GameObject FreeEntry(AnimatorController click, string name, Sprite? picture)
    {
        var button = Sized(DispatchButton(name, null, FreeColour, click));
        var image = UiFactory.CreateImage("Picture", button.transform, sprite: picture);
        image.rectTransform.Stretch(14f, 32f, 14f, 10f);
        image.raycastTarget = false;
        var label = UiFactory.CreateText("Label", button.transform, "FREE", 20, TextAnchor.MiddleCenter, new Color(0.1f, 0.45f, 0.1f));
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 15f), new Vector2(SlotSize.X - 4f, 26f));
        return button;
    }

    /// <summary>An add slot: a "+" over a faded silhouette; it opens the consumables shop.</summary>
    public static GameObject AddSlot(AnimatorController click, string name, ItemShape shape)
    {
        var slot = Sized(DispatchButton(name, null, AddColour, click));
        var ghost = UiFactory.CreateImage("Picture", slot.transform, new Color(1f, 1f, 1f, 0.35f), ItemTextures.Icon(name, shape));
        ghost.rectTransform.Stretch(24f, 30f, 24f, 14f);
        ghost.raycastTarget = false;
        var plus = UiFactory.CreateText("Plus", slot.transform, MainPrefs.PLUS, 60, TextAnchor.MiddleCenter, new Color(0.12f, 0.26f, 0.58f));
        plus.rectTransform.Stretch();
        return slot;
    }

    private static GameObject Sized(GameObject go)
    {
        go.Rect().sizeDelta = SlotSize;
        var element = go.AddComponent<LayoutElement>();
        element.preferredWidth = SlotSize.X;
        element.preferredHeight = SlotSize.Y;
        return go;
    }

    // The dispatcher plays "Click" on the slider's buttons as on every other, so each gets the click animator.
    private static GameObject DispatchButton(string name, Transform? parent, Color colour, AnimatorController click)
    {
        var go = UiFactory.CreateUiObject(name, parent);
        var image = go.AddComponent<Image>();
        image.color = colour;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(Dispatch);
        RoomUi.Animate(go, click);
        return go;
    }

    private static void Dispatch(GameObject pressed) => pressed.Host?.FindObjectOfType<EventsManager>()?.CanvasButtonEvent(pressed);
}
