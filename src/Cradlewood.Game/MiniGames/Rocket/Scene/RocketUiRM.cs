/*
 * Small building blocks for menus: each method has UiFactory make an element, places it by anchor,
 * position and size, and returns it for further changes. Positions count from the parent's centre
 * unless another anchor is passed. Window and Button are themselves built from Box and Label, so a
 * change to either of those shows in them as well. The class keeps no state beyond its fixed
 * colours and the centre anchor.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Short ways for the rocket scene's builder to lay out its interface.</summary>
public static class RocketUiRM
{
    public static readonly Color Panel = Color.FromHtml("#232B52");
    public static readonly Color PanelEdge = Color.FromHtml("#3A4680");
    public static readonly Color Shade = new(0.03f, 0.04f, 0.1f, 0.7f);
    public static readonly Color Green = Color.FromHtml("#3DBE6A");
    public static readonly Color Orange = Color.FromHtml("#FF9F43");
    public static readonly Color Blue = Color.FromHtml("#3B8FE0");
    public static readonly Color Grey = Color.FromHtml("#5C6385");
    public static readonly Color Red = Color.FromHtml("#E8464B");
    /// <summary>
    /// Shares its name with the UI type: as a value in this class, Text means this colour, as in
    /// Label's default.
    /// </summary>
    public static readonly Color Text = Color.FromHtml("#F4F1EA");

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Image Box(string name, Transform parent, Color color, Vector2 position, Vector2 size, Sprite? sprite = null, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(name, parent, color, sprite);
        image.rectTransform.Place(anchor ?? Centre, position, size);
        // Boxes let the pointer through, so decoration cannot block a button behind it. A box that
        // should stop clicks has to switch this back on, as Window does.
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, Vector2 position, Vector2 size, int fontSize, Color? color = null, Vector2? anchor = null)
    {
        var label = UiFactory.CreateText(name, parent, text, fontSize, TextAnchor.MiddleCenter, color ?? Text);
        label.rectTransform.Place(anchor ?? Centre, position, size);
        label.fontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>A dark rim round a label that stands over the field, so a pale planet drifting behind it cannot wash it out.</summary>
    public static Text Edged(Text label)
    {
        var edge = label.gameObject.AddComponent<Outline>();
        edge.effectColor = RocketArtRM.Space;
        edge.effectDistance = new Vector2(4f, -4f);
        return label;
    }

    /// <summary>
    /// The click handler takes no argument; the one the factory passes is dropped.
    /// </summary>
    public static Button Button(string name, Transform parent, string text, Color color, Vector2 position, Vector2 size, Action onClick,
        int fontSize = 56, Sprite? sprite = null, Vector2? anchor = null)
    {
        var button = UiFactory.CreateButton(name, parent, _ => onClick(), color, sprite);
        button.Rect().Place(anchor ?? Centre, position, size);
        // Empty text makes no label object at all, which suits a button that shows only a sprite.
        if (text.Length > 0)
        {
            // Stretch comes after Label's own placement, so the text fills the button instead of
            // keeping the fixed size.
            Label("Text", button.transform, text, Vector2.Zero, size, fontSize).rectTransform.Stretch();
        }
        return button;
    }

    /// <summary>A window: a shade over the screen that takes the pointer, a card and a title; starts hidden.</summary>
    public static GameObject Window(string name, Transform parent, string title, Vector2 cardSize, Sprite rounded, out RectTransform card)
    {
        var shade = UiFactory.CreateImage(name, parent, Shade);
        shade.rectTransform.Stretch();
        // 16 larger than the card in both directions, which leaves a rim of 8 on each side. It is
        // made before the card so that the card is drawn over it.
        var edge = Box("Card_Edge", shade.transform, PanelEdge, Vector2.Zero, cardSize + new Vector2(16f, 16f), rounded);
        edge.raycastTarget = true;
        card = Box("Card", shade.transform, Panel, Vector2.Zero, cardSize, rounded).rectTransform;
        // Measured from the card's centre: a card 1000 high puts the title at 410, which is 90
        // below the top edge.
        Label("Title", card, title, new Vector2(0f, cardSize.Y / 2f - 90f), new Vector2(cardSize.X - 60f, 110f), 72);
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }

    /// <summary>An empty full-screen layer to group a menu's pieces.</summary>
    public static GameObject Layer(string name, Transform parent, bool active)
    {
        var go = UiFactory.CreateUiObject(name, parent);
        go.Rect().Stretch();
        go.SetActive(active);
        return go;
    }
}
