/*
 * Builds the shooter's interface objects through UiFactory and places them under a given parent by
 * anchor, position and size. Each call stands alone and returns the object or component that a
 * caller goes on to adjust; the rounded sprite comes from the shared art. Button and IconButton
 * both send their presses through Click, which plays the click sound and then runs the caller's
 * action.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The scene builder's interface widgets in the shooter's look: panels, labels, buttons and bars.</summary>
public sealed class ShooterUiBS(BallShooterArtBS art)
{
    public BallShooterArtBS Art { get; } = art;

    public RectTransform Group(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = UiFactory.CreateUiObject(name, parent);
        return go.Rect().Place(anchor, position, size);
    }

    public Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool takesPointer = true)
    {
        var image = UiFactory.CreateImage(name, parent, color, Art.Rounded);
        image.rectTransform.Place(anchor, position, size);
        // With takesPointer false a press goes on to whatever lies under the panel. A panel that
        // keeps it also counts as interface under the pointer, which PlayerBS checks before it
        // aims or taps a block.
        image.raycastTarget = takesPointer;
        return image;
    }

    public Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = UiFactory.CreateText(name, parent, text, fontSize, alignment, color ?? Color.white);
        label.rectTransform.Place(anchor, position, size);
        if (bold)
        {
            label.fontStyle = FontStyle.Bold;
        }
        return label;
    }

    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption, Action onClick, int fontSize = 44)
    {
        var button = UiFactory.CreateButton(name, parent, go => Click(go, onClick), color, Art.Rounded);
        button.Rect().Place(anchor, position, size);
        if (!string.IsNullOrEmpty(caption))
        {
            // The caption box is 24 units narrower and 8 lower than the button, so a 300 by 110
            // button gets a 276 by 102 caption. A null or empty caption adds no text object.
            Label("Text", button.transform, UiBuilder.Anchor.Center, Vector2.Zero, size - new Vector2(24f, 8f), caption, fontSize, Color.white, bold: true);
        }
        return button;
    }

    public Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite icon, Action onClick, out Image iconImage)
    {
        var button = UiFactory.CreateButton(name, parent, go => Click(go, onClick), BallShooterArtBS.PanelLight, Art.Rounded);
        button.Rect().Place(anchor, position, new Vector2(size, size));
        iconImage = UiFactory.CreateImage("Icon", button.transform, Color.white, icon);
        // The icon covers the middle of the button, so it must let presses through to it.
        iconImage.raycastTarget = false;
        iconImage.rectTransform.Place(UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(size * 0.66f, size * 0.66f));
        return button;
    }

    // Every button of the shooter clicks before it acts.
    private static void Click(GameObject button, Action onClick)
    {
        // Without a host only the sound is skipped; the action still runs.
        if (button.Host is { } host)
        {
            BallShooterSoundsBS.Play(host, BallShooterSoundsBS.CLICK);
        }
        onClick();
    }

    /// <summary>A horizontal bar: the track and its fill, returned.</summary>
    public Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = UiFactory.CreateImage(name, parent, new Color(0f, 0f, 0f, 0.45f), Art.Rounded);
        track.rectTransform.Place(anchor, position, size);
        track.raycastTarget = false;
        var bar = UiFactory.CreateFilledImage("Fill", track.transform, FillMethod.Horizontal, 0, fill, Art.Rounded);
        // The inset of 4 units on each side leaves a rim of the track showing round the fill.
        bar.rectTransform.Stretch(4f, 4f, 4f, 4f);
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>A full-window page that starts hidden; its dim backdrop takes the presses meant for what is under it.</summary>
    public GameObject Page(string name, Transform parent, float dim = 0.55f)
    {
        var page = UiFactory.CreateImage(name, parent, new Color(0f, 0f, 0f, dim));
        // The canvas is the whole window, in either shape.
        page.rectTransform.Stretch();
        // Children added while the page is off stay hidden with it, so a page can be filled first
        // and activated when it is needed.
        page.gameObject.SetActive(false);
        return page.gameObject;
    }
}
