using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>
/// The scene builder's widgets in the puzzle's look: rounded panels and buttons drawn at their own
/// aspect, labels in the theme's colours, and buttons that give the press effect when they are accepted.
/// </summary>
public sealed class PuzzleUiP(UIThemeP theme)
{
    // The pictures never change once drawn, so every scene shares them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, int, int, bool), Sprite> rounded = new();

    public UIThemeP Theme { get; } = theme;

    // Widgets made while the puzzle runs (list rows) take the theme in use, not the one the scene was built with.
    public Color Color(string tag) => ThemeManagerP.Instance?.GetThemeColorWithTag(tag) ?? Theme.GetColor(tag) ?? DefaultThemeP.ColorOf(tag);

    public Sprite? Sprite(string tag) => ThemeManagerP.Instance?.GetThemeSpriteWithTag(tag) ?? Theme.GetSprite(tag);

    /// <summary>A white rounded rectangle for this size, shared between equal sizes; tinted by the image colour.</summary>
    public Sprite Rounded(Vector2 size, float radius, bool border = false) => SharedRounded(size, radius, border);

    /// <summary>The rounded rectangle picture for a size, from the cache every scene shares.</summary>
    public static Sprite SharedRounded(Vector2 size, float radius, bool border = false)
    {
        // Half resolution keeps the textures small; bilinear sampling hides it.
        int w = Math.Clamp((int)(size.X / 2f), 8, 512), h = Math.Clamp((int)(size.Y / 2f), 8, 512);
        int r = Math.Clamp((int)(radius / 2f), 1, Math.Min(w, h) / 2);
        var key = (w, h, r, border);
        return rounded.GetOrAdd(key, k => k.Item4
            ? PuzzleArtP.Rounded(k.Item1, k.Item2, k.Item3, Cradlewood.Engine.Rendering.Color.white.WithAlpha(0.0f), $"frame-{k.Item1}x{k.Item2}", 3f, Cradlewood.Engine.Rendering.Color.white)
            : PuzzleArtP.Rounded(k.Item1, k.Item2, k.Item3, Cradlewood.Engine.Rendering.Color.white, $"rounded-{k.Item1}x{k.Item2}"));
    }

    /// <summary>Keeps a graphic in the theme's colour of the tag (with its own opacity when given), also after a theme change.</summary>
    public T Tint<T>(T graphic, string colorTag, float alpha = -1f) where T : Graphic
    {
        var c = Color(colorTag);
        graphic.color = alpha >= 0f ? c.WithAlpha(alpha) : c;
        if (graphic is Text text)
        {
            var tag = text.gameObject.AddComponent<TextColorTagP>();
            tag.text = text;
            tag.themeTag = colorTag;
            tag.alpha = alpha;
        }
        else if (graphic is Image image)
        {
            var tag = image.gameObject.AddComponent<ImageColorTagP>();
            tag.image = image;
            tag.themeTag = colorTag;
            tag.alpha = alpha;
        }
        return graphic;
    }

    /// <summary>An image showing a theme picture (kept in step with the theme), tinted by a colour tag when given.</summary>
    public Image Picture(string name, Transform parent, string spriteTag, string? colorTag = null)
    {
        var image = UiFactory.CreateImage(name, parent, Cradlewood.Engine.Rendering.Color.white, Sprite(spriteTag));
        image.raycastTarget = false;
        var tag = image.gameObject.AddComponent<ImageSpriteTagP>();
        tag.image = image;
        tag.themeTag = spriteTag;
        if (colorTag is not null)
        {
            Tint(image, colorTag);
        }

        return image;
    }

    /// <summary>Shows a text from its tag: English as built, the current language once it differs, shrunk to fit its box.</summary>
    public static Text Localize(Text label, string textTag, bool upperCase = false)
    {
        var localized = label.gameObject.GetComponent<LocalizedTextP>() ?? label.gameObject.AddComponent<LocalizedTextP>();
        localized.text = label;
        localized.textTag = textTag;
        localized.upperCase = upperCase;
        string english = LocalizationManagerP.Text(textTag);
        label.text = upperCase ? english.ToUpperInvariant() : english;
        FitToBox(label);
        return label;
    }

    /// <summary>Longer translations shrink down to half the size rather than leave their box.</summary>
    public static void FitToBox(Text label)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = Math.Max(10, label.fontSize / 2);
    }

    /// <summary>An empty rect placed in its parent.</summary>
    public RectTransform Group(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = UiFactory.CreateUiObject(name, parent);
        return go.Rect().Place(anchor, position, size);
    }

    /// <summary>A full-screen page: stretched over its parent and off until opened.</summary>
    public GameObject Screen(string name, Transform parent)
    {
        var go = UiFactory.CreateUiObject(name, parent);
        go.Rect().Stretch();
        go.SetActive(false);
        return go;
    }

    /// <summary>A darkened backdrop that also swallows presses meant for the screens under a dialog.</summary>
    public Image Dim(Transform parent)
    {
        var dim = Tint(UiFactory.CreateImage("Dim", parent, Color("Dim")), "Dim");
        // Wider than any window so a landscape window is dimmed edge to edge.
        dim.rectTransform.Place(UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(8000f, 4000f));
        return dim;
    }

    public Image Panel(string name, Transform parent, Vector2 position, Vector2 size, string colorTag = "Panel", float radius = 48f)
    {
        var panel = Tint(UiFactory.CreateImage(name, parent, Color(colorTag), Rounded(size, radius)), colorTag);
        panel.rectTransform.Place(UiBuilder.Anchor.Center, position, size);
        return panel;
    }

    /// <summary>A label; a text that is a text tag ("txt...") is shown in the current language.</summary>
    public Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize,
        string colorTag = "Text", bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Tint(UiFactory.CreateText(name, parent, text, fontSize, alignment, Color(colorTag)), colorTag);
        label.rectTransform.Place(anchor, position, size);
        if (bold)
        {
            label.fontStyle = FontStyle.Bold;
        }

        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        if (IsTextTag(text))
        {
            Localize(label, text);
        }

        return label;
    }

    /// <summary>A rounded button with a caption (and an icon left of it, when given) bound to a handler.</summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string colorTag, string caption,
        Action onClick, string? icon = null, int fontSize = 54, string textColorTag = "TextDark", bool tintIcon = true)
    {
        var button = UiFactory.CreateButton(name, parent, null, Color(colorTag), Rounded(size, MathF.Min(size.Y * 0.5f, 48f)));
        if (button.targetGraphic is Image face)
        {
            Tint(face, colorTag);
        }

        button.Rect().Place(anchor, position, size);
        button.onClick.AddListener(_ => Pressed(button, onClick));
        float iconSize = size.Y * 0.55f;
        float textLeft = 0f;
        if (icon is not null && Sprite(icon) is { } sprite)
        {
            var image = Picture("Icon", button.transform, icon, tintIcon ? textColorTag : null);
            float x = string.IsNullOrEmpty(caption) ? 0f : -size.X * 0.5f + size.Y * 0.55f;
            image.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(x, 0f), new Vector2(iconSize, iconSize));
            textLeft = string.IsNullOrEmpty(caption) ? 0f : size.Y * 0.35f;
        }
        if (!string.IsNullOrEmpty(caption))
        {
            Label("Text", button.transform, UiBuilder.Anchor.Center, new Vector2(textLeft, 0f), new Vector2(size.X - 40f - textLeft * 2f, size.Y), caption, fontSize, textColorTag, bold: true);
        }

        return button;
    }

    /// <summary>A round icon button (pause, close, settings).</summary>
    public Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string colorTag, string icon, Action onClick,
        bool tintIcon = true) =>
        Button(name, parent, anchor, position, new Vector2(size, size), colorTag, "", onClick, icon, textColorTag: "Title", tintIcon: tintIcon);

    /// <summary>Captions and labels name their text by tag; these are the tags of the text files.</summary>
    public static bool IsTextTag(string text) => text.StartsWith("txt", StringComparison.Ordinal) && LocalizationManagerP.Text(text).Length > 0;

    // Every button of the puzzle gives the press effect when the input lock lets its handler through.
    private static void Pressed(Button button, Action onClick)
    {
        if (InputManagerP.isTouchAvailable)
        {
            UIFeedbackP.ButtonPress(button);
        }

        onClick();
    }
}
