using System.Numerics;
using Cradlewood.Engine.Animation;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;

namespace Cradlewood.Game.Core;

/// <summary>Small helpers over the engine's interface builder that keep the room's builder declarative.</summary>
public sealed class RoomUi
{
    public RoomUi(UiBuilder builder, RoomArt art)
    {
        B = builder;
        Art = art;
    }

    public UiBuilder B { get; }

    public RoomArt Art { get; }

    public Icons Icons => Art.Icons;

    public RoomUi Under(GameObject parent) => new(B.Under(parent.transform), Art);

    /// <summary>Gives an object a state animator with the controller.</summary>
    public static Animator Animate(GameObject go, AnimatorController controller)
    {
        var a = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }

    /// <summary>Gives every button below the root (inactive ones too) that has no animator yet the click animator.</summary>
    public static void AnimateButtons(GameObject root, AnimatorController click)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.GetComponent<Animator>() == null)
            {
                Animate(button.gameObject, click);
            }
        }
    }

    /// <summary>An empty rect placed by anchor (a group that animates as one).</summary>
    public GameObject Group(string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = UiFactory.CreateUiObject(name, B.Parent);
        go.Rect().Place(anchor, position, size);
        return go;
    }

    /// <summary>A round button with a picture.</summary>
    public Button IconButton(string name, Sprite icon, Vector2 anchor, Vector2 position, float size = 84f, Color? back = null)
    {
        var b = B.Button(name, anchor, position, new Vector2(size), back ?? Palette.Button, Icons.Disc);
        var pic = UiFactory.CreateImage("Icon", b.transform, Color.white, icon);
        pic.raycastTarget = false;
        pic.rectTransform.Stretch(size * 0.14f, size * 0.14f, size * 0.14f, size * 0.14f);
        Animate(b.gameObject, Art.Animations.Button);
        return b;
    }

    /// <summary>A rounded button with a label.</summary>
    public Button TextButton(string name, string label, Vector2 anchor, Vector2 position, Vector2? size = null, Color? back = null)
    {
        var s = size ?? new Vector2(220f, 64f);
        var b = B.Button(name, anchor, position, s, back ?? Palette.Button, Icons.Rounded);
        var t = UiFactory.CreateText("Label", b.transform, label, 26, TextAnchor.MiddleCenter, Palette.Ink);
        t.rectTransform.Stretch(6f, 4f, 6f, 4f);
        Animate(b.gameObject, Art.Animations.Button);
        return b;
    }

    public Text Label(string name, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 26, Color? color = null) =>
        B.Text(name, anchor, position, size, text, fontSize, TextAnchor.MiddleCenter, color ?? Palette.Ink);

    /// <summary>A line of advice near the bottom on a cream card of its own, so it reads over any part of the room.</summary>
    public Text Tip(string name, string text, Vector2 position, float width)
    {
        var card = B.Image(name + "_Card", UiBuilder.Anchor.Bottom, position, new Vector2(width, 60f), Palette.Panel, Icons.Rounded);
        card.raycastTarget = false;
        var label = UiFactory.CreateText(name, card.transform, text, 30, TextAnchor.MiddleCenter, Palette.Ink);
        label.raycastTarget = false;
        label.rectTransform.Stretch(12f, 4f, 12f, 4f);
        return label;
    }

    /// <summary>A cream edge around a dark label drawn straight over the room, so it reads on any wall or floor.</summary>
    public static void Edge(Text label)
    {
        var edge = label.gameObject.AddComponent<Outline>();
        edge.effectColor = Palette.Cream;
        edge.effectDistance = new Vector2(1.5f, -1.5f);
    }

    /// <summary>A hidden modal form: a rounded panel with a title, an optional line of text and a close button.</summary>
    public (GameObject form, RoomUi inside) Form(string name, string title, string body, string? closeButton = MainPrefs.BUTTON_FORM_X, float height = 500f)
    {
        // As tall as its content needs: a form with one row of buttons is not a large empty card.
        var panel = B.Image(name, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(760f, height), Palette.Panel, Icons.Rounded);
        var inside = Under(panel.gameObject);
        inside.Label("Title", title, UiBuilder.Anchor.Top, new Vector2(0f, -50f), new Vector2(640f, 60f), 38);
        if (body.Length > 0)
        {
            inside.Label("Text", body, UiBuilder.Anchor.Top, new Vector2(0f, -130f), new Vector2(660f, 90f), 24);
        }
        if (closeButton != null)
        {
            var close = inside.IconButton(closeButton, Icons.Close, UiBuilder.Anchor.TopRight, new Vector2(-16f, -16f), 64f, Palette.Panel);
            panel.gameObject.AddComponent<DefaultButton>().button = close;
        }
        panel.gameObject.AddComponent<CanvasGroup>();
        Animate(panel.gameObject, Art.Animations.Form);
        panel.gameObject.SetActive(false);
        return (panel.gameObject, inside);
    }

    /// <summary>Buttons laid out in a row across a form, centred.</summary>
    public void Row(float y, params (string name, string label)[] buttons)
    {
        float width = 220f;
        float gap = 14f;
        float total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -total / 2f + width / 2f + i * (width + gap);
            TextButton(buttons[i].name, buttons[i].label, UiBuilder.Anchor.Center, new Vector2(x, y), new Vector2(width, 64f));
        }
    }
}
