using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>
/// Keeps scene builders short: makes interface objects under one parent, binds every button it makes to one
/// press handler (the scene's button dispatcher), and places them by anchor, position and size.
/// </summary>
public sealed class UiBuilder
{
    public UiBuilder(Transform parent, Action<GameObject>? onButton = null)
    {
        Parent = parent;
        OnButton = onButton;
    }

    public Transform Parent { get; }

    /// <summary>Bound to the press event of every button made through this builder.</summary>
    public Action<GameObject>? OnButton { get; }

    /// <summary>A builder for the children of an object, sharing the button handler.</summary>
    public UiBuilder Under(Transform parent) => new(parent, OnButton);

    /// <summary>An empty rect stretched over the parent (a form or a page), and a builder for its children.</summary>
    public UiBuilder Panel(string name, bool active = true)
    {
        var go = UiFactory.CreateUiObject(name, Parent);
        go.Rect().Stretch();
        go.SetActive(active);
        return Under(go.transform);
    }

    public Button Button(string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, Sprite? sprite = null)
    {
        var b = UiFactory.CreateButton(name, Parent, OnButton, color, sprite);
        b.Rect().Place(anchor, position, size);
        return b;
    }

    public Image Image(string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, Sprite? sprite = null)
    {
        var i = UiFactory.CreateImage(name, Parent, color, sprite);
        i.rectTransform.Place(anchor, position, size);
        return i;
    }

    /// <summary>A filled image (gauges, need circles, timers).</summary>
    public Image Fill(string name, Vector2 anchor, Vector2 position, Vector2 size, FillMethod method, int origin = 0, Color? color = null, Sprite? sprite = null)
    {
        var i = UiFactory.CreateFilledImage(name, Parent, method, origin, color, sprite);
        i.rectTransform.Place(anchor, position, size);
        return i;
    }

    public Text Text(string name, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize = 24, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = UiFactory.CreateText(name, Parent, text, fontSize, alignment, color);
        t.rectTransform.Place(anchor, position, size);
        return t;
    }

    public InputField Input(string name, Vector2 anchor, Vector2 position, Vector2 size, string placeholder = "", int characterLimit = 0)
    {
        var f = UiFactory.CreateInputField(name, Parent, placeholder, characterLimit);
        f.Rect().Place(anchor, position, size);
        return f;
    }

    public Toggle Toggle(string name, Vector2 anchor, Vector2 position, Vector2 size, bool isOn, ToggleGroup? group = null)
    {
        var t = UiFactory.CreateToggle(name, Parent, isOn, group);
        t.Rect().Place(anchor, position, size);
        return t;
    }

    public ScrollRect Scroll(string name, Vector2 anchor, Vector2 position, Vector2 size, bool horizontal, bool vertical)
    {
        var s = UiFactory.CreateScrollView(name, Parent, horizontal, vertical);
        s.Rect().Place(anchor, position, size);
        return s;
    }

    /// <summary>Named anchors, for builders that read like a layout sketch.</summary>
    public static class Anchor
    {
        public static readonly Vector2 BottomLeft = new(0f, 0f);
        public static readonly Vector2 Bottom = new(0.5f, 0f);
        public static readonly Vector2 BottomRight = new(1f, 0f);
        public static readonly Vector2 Left = new(0f, 0.5f);
        public static readonly Vector2 Center = new(0.5f, 0.5f);
        public static readonly Vector2 Right = new(1f, 0.5f);
        public static readonly Vector2 TopLeft = new(0f, 1f);
        public static readonly Vector2 Top = new(0.5f, 1f);
        public static readonly Vector2 TopRight = new(1f, 1f);
    }
}
