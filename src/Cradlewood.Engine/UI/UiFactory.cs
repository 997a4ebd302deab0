using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>Short ways for scene builders to make interface objects.</summary>
public static class UiFactory
{
    /// <summary>An object with a rect transform under a parent (centred, 100 × 100, like a new UI object).</summary>
    public static GameObject CreateUiObject(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.ReplaceTransform<RectTransform>();
        return go;
    }

    /// <summary>A screen-space overlay canvas scaled from a reference resolution.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        var go = scene.Create(name);
        go.ReplaceTransform<RectTransform>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = referenceResolution;
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The object's rect transform, made on first use.</summary>
    public static RectTransform Rect(this GameObject go) => go.transform as RectTransform ?? go.ReplaceTransform<RectTransform>();

    public static RectTransform Rect(this Component c) => c.gameObject.Rect();

    /// <summary>Places a rect by anchors (both at one point unless given), pivot, position and size.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        rt.Set(anchor, anchor, pivot ?? anchor, anchoredPosition, size);
        return rt;
    }

    /// <summary>Stretches a rect over its parent, inset by margins (left, bottom, right, top).</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        rt.StretchToParent();
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    public static Image CreateImage(string name, Transform parent, Color? color = null, Sprite? sprite = null)
    {
        var go = CreateUiObject(name, parent);
        var image = go.AddComponent<Image>();
        image.color = color ?? Color.white;
        image.sprite = sprite;
        // A picture with fixed edges (a rounded panel) is drawn in nine slices, so its corners stay sharp at any size.
        if (sprite != null && sprite.border != System.Numerics.Vector4.Zero)
        {
            image.type = ImageType.Sliced;
        }
        return image;
    }

    /// <summary>A filled image (a gauge or a need circle).</summary>
    public static Image CreateFilledImage(string name, Transform parent, FillMethod method, int origin = 0, Color? color = null, Sprite? sprite = null)
    {
        var image = CreateImage(name, parent, color, sprite);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        return image;
    }

    public static Text CreateText(string name, Transform parent, string text, int fontSize = 24, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = CreateUiObject(name, parent);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        if (color != null)
        {
            t.color = color.Value;
        }
        // Labels should not swallow presses meant for what lies under them.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button: an image that takes the pointer and a Button bound to the listener, if given.</summary>
    public static Button CreateButton(string name, Transform parent, Action<GameObject>? onClick = null, Color? color = null, Sprite? sprite = null)
    {
        var image = CreateImage(name, parent, color, sprite);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick != null)
        {
            button.onClick.AddListener(onClick);
        }
        return button;
    }

    public static Toggle CreateToggle(string name, Transform parent, bool isOn, ToggleGroup? group = null)
    {
        var background = CreateImage(name, parent);
        var check = CreateImage("Checkmark", background.transform, new Color(0.2f, 0.6f, 0.2f));
        check.rectTransform.Stretch(4f, 4f, 4f, 4f);
        check.raycastTarget = false;
        var toggle = background.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = background;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.group = group;
        return toggle;
    }

    public static InputField CreateInputField(string name, Transform parent, string placeholderText = "", int characterLimit = 0, int fontSize = 24)
    {
        var background = CreateImage(name, parent);
        var field = background.gameObject.AddComponent<InputField>();
        var placeholder = CreateText("Placeholder", background.transform, placeholderText, fontSize, TextAnchor.MiddleLeft, new Color(0.5f, 0.5f, 0.5f, 0.75f));
        placeholder.rectTransform.Stretch(10f, 4f, 10f, 4f);
        var label = CreateText("Text", background.transform, "", fontSize, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch(10f, 4f, 10f, 4f);
        label.supportRichText = false;
        field.targetGraphic = background;
        field.textComponent = label;
        field.placeholder = placeholder;
        field.characterLimit = characterLimit;
        return field;
    }

    /// <summary>A scroll view: the view (with a clipping viewport) and its content; returns the ScrollRect.</summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, bool horizontal, bool vertical)
    {
        var view = CreateImage(name, parent, new Color(1f, 1f, 1f, 0.1f));
        var viewport = CreateUiObject("Viewport", view.transform).Rect().Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = CreateUiObject("Content", viewport).Rect();
        content.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(100f, 100f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = horizontal;
        scroll.vertical = vertical;
        return scroll;
    }
}
