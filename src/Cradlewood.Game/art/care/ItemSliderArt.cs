/*
 * Builds the objects that fill the care room's item slider, each without a parent so that the
 * caller can place it on a shelf. Slot and FreeEntry get their button from DispatchButton, while
 * AddSlot puts one on its own root. Every press ends in Dispatch, which looks up the EventsManager
 * and hands it the pressed object. The handler therefore has just that object to go by, which
 * makes object names and child order part of the contract.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.care;
using Cradlewood.Game.core;

namespace Cradlewood.Game.art.care;

/// <summary>The slider's templates: an item slot, the free entries and the add slots, each a button that reports to the room's dispatcher.</summary>
public static class ItemSliderArt
{
    /// <summary>
    /// Shared by the three templates here, and by CareScene.BuildSlider to work out the width of
    /// the free shelf.
    /// </summary>
    public static readonly Vector2 SlotSize = new(150f, 190f);

    private static readonly Color SlotColour = new(1f, 0.97f, 0.9f);
    private static readonly Color CountColour = new(0.95f, 0.35f, 0.45f);
    private static readonly Color FreeColour = new(0.75f, 1f, 0.7f);
    private static readonly Color AddColour = new(0.85f, 0.9f, 1f);

    /// <summary>A slot: its first child the item button (picture as the button's second child), its second child holding the count text.</summary>
    public static GameObject Slot()
    {
        // Creation order sets child order, so keep Item before Count, and Frame before Picture
        // inside the button.
        var slot = UiFactory.CreateUiObject("Item_Slider", null);
        slot.Rect().sizeDelta = SlotSize;
        // The shelf's layout group does not force its children to expand, so this preferred width
        // is what gives the slot its 150.
        slot.AddComponent<LayoutElement>().preferredWidth = SlotSize.X;
        var button = DispatchButton("Item", slot.transform, SlotColour);
        button.Rect().Stretch();
        var frame = UiFactory.CreateImage("Frame", button.transform, new Color(1f, 1f, 1f, 0.6f));
        frame.rectTransform.Stretch(8f, 40f, 8f, 8f);
        // Decorations ignore raycasts so that a press reaches the button beneath them.
        frame.raycastTarget = false;
        var picture = UiFactory.CreateImage("Picture", button.transform);
        picture.rectTransform.Stretch(18f, 44f, 18f, 14f);
        picture.raycastTarget = false;
        var label = UiFactory.CreateText("Label", button.transform, "", 22, TextAnchor.MiddleCenter, new Color(0.25f, 0.2f, 0.3f));
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(146f, 34f));
        label.resizeTextForBestFit = true;
        label.gameObject.AddComponent<ItemLabel>().text = label;
        var countHolder = UiFactory.CreateImage("Count", slot.transform, CountColour);
        countHolder.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(48f, 48f));
        countHolder.raycastTarget = false;
        var count = UiFactory.CreateText("Count_Text", countHolder.transform, "0", 28, TextAnchor.MiddleCenter, Color.white);
        count.rectTransform.Stretch();
        return slot;
    }

    /// <summary>The free entry at the head of a shelf: the free item's picture with a "FREE" label.</summary>
    public static GameObject FreeEntry(string name, string freeItem, ItemShape shape)
    {
        // The button is itself the root here, so the pressed object carries the entry's own name;
        // in Slot it is the child called Item.
        var button = DispatchButton(name, null, FreeColour);
        button.Rect().sizeDelta = SlotSize;
        var picture = UiFactory.CreateImage("Picture", button.transform, sprite: ItemTextures.Icon(freeItem, shape));
        picture.rectTransform.Stretch(18f, 44f, 18f, 14f);
        picture.raycastTarget = false;
        var label = UiFactory.CreateText("Label", button.transform, "FREE ▶", 26, TextAnchor.MiddleCenter, new Color(0.1f, 0.45f, 0.1f));
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(146f, 34f));
        return button;
    }

    /// <summary>An add slot: a "+" over a faded silhouette; it opens the consumables shop.</summary>
    public static GameObject AddSlot(string name, ItemShape shape)
    {
        // The name does double duty: it identifies the pressed slot and is also the key for the
        // silhouette's icon below.
        var slot = UiFactory.CreateUiObject(name, null);
        slot.Rect().sizeDelta = SlotSize;
        slot.AddComponent<LayoutElement>().preferredWidth = SlotSize.X;
        // Image and button are added by hand to the slot root, so the object the layout sizes is
        // also the one reported when pressed.
        var image = slot.AddComponent<Image>();
        image.color = AddColour;
        var button = slot.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(Dispatch);
        var ghost = UiFactory.CreateImage("Picture", slot.transform, new Color(1f, 1f, 1f, 0.35f), ItemTextures.Icon(name, shape));
        ghost.rectTransform.Stretch(30f, 50f, 30f, 20f);
        ghost.raycastTarget = false;
        var plus = UiFactory.CreateText("Plus", slot.transform, MainPrefs.PLUS, 72, TextAnchor.MiddleCenter, new Color(0.2f, 0.4f, 0.8f));
        plus.rectTransform.Stretch();
        return slot;
    }

    /// <summary>
    /// A null parent is allowed, as FreeEntry passes one; the "!" merely quiets the nullable check
    /// and tests nothing at run time.
    /// </summary>
    private static GameObject DispatchButton(string name, Transform? parent, Color colour)
    {
        var button = UiFactory.CreateButton(name, parent!, Dispatch, colour);
        return button.gameObject;
    }

    /// <summary>
    /// The lookup happens at each press, so templates need no wiring when they are built. Without a
    /// host or an EventsManager the press is dropped silently.
    /// </summary>
    private static void Dispatch(GameObject pressed) => pressed.Host?.FindObjectOfType<EventsManager>()?.CanvasButtonEvent(pressed);
}
