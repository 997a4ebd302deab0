/*
 * Keeps a row of tab buttons in step with one selection. Start hooks every listed button to click
 * and shows the first as selected; click then repaints the whole list, stores the button and
 * reports its index. The list must be filled before Start, because buttons added later get no
 * listener.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Tab buttons: the pressed one is selected (purple, large, bright text), the others not.</summary>
public sealed class ButtonGroupBS : Component
{
    public static readonly Color SELECTED = Color.FromHtml("#5B1D6A");

    public List<Button> buttons = new();
    public Color color1 = new(0.35f, 0.2f, 0.45f);
    public bool changeColor = true;
    public bool changeSize = true;
    public bool changeText = true;
    public Vector2 largeSize = new(330f, 130f);
    public Vector2 smallSize = new(300f, 110f);

    /// <summary>Called with the selected button's index.</summary>
    public Action<int>? selected;

    public Button? Selected { get; private set; }

    protected override void Start()
    {
        foreach (var button in buttons)
        {
            var b = button;
            b.onClick.AddListener(_ => click(b));
            Show(b, false);
        }
        if (buttons.Count > 0)
        {
            Show(buttons[0], true);
            // The first tab is selected without calling selected, so whoever listens must set up
            // the first tab's content itself.
            Selected = buttons[0];
        }
    }

    public void click(Button button)
    {
        foreach (var b in buttons)
        {
            Show(b, ReferenceEquals(b, button));
        }
        Selected = button;
        // The index is the position in buttons; a button that is not in the list would be reported
        // as -1.
        selected?.Invoke(buttons.IndexOf(button));
    }

    private void Show(Button b, bool on)
    {
        if (b.targetGraphic is Graphic g && changeColor)
        {
            g.color = on ? SELECTED : color1;
        }
        if (changeSize)
        {
            b.Rect().sizeDelta = on ? largeSize : smallSize;
        }
        var text = b.GetComponentInChildren<Text>();
        if (text != null && changeText)
        {
            text.color = Color.white.WithAlpha(on ? 1f : 0.8f);
        }
    }
}
