using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

/// <summary>
/// A small label over the room's action button under the mouse, naming the action and its key. It has a canvas
/// above every form and shows only while the room is clear, so it is never drawn under a dialog.
/// </summary>
public sealed class RoomTooltips : Component
{
    public const string TOOLTIP = "Tooltip";
    private const float GAP = 8f;

    public Main? main;
    public GameObject? tooltip;
    public Text? text;
    public Canvas? canvas;

    /// <summary>The words shown now, or null while no tooltip is up.</summary>
    public string? Shown => tooltip is { activeSelf: true } ? text?.text : null;

    /// <summary>The tooltip of an action button: "Feed (F)"; the gear says "Settings".</summary>
    public static string? WordsFor(string buttonName)
    {
        foreach (var (key, button, words) in RoomKeys.Shortcuts)
        {
            if (button == buttonName)
            {
                return $"{words} ({key})";
            }
        }
        return buttonName == SettingsForm.BUTTON_SETTINGS ? "Settings" : null;
    }

    protected override void LateUpdate()
    {
        var over = Hovered();
        if (tooltip == null || text == null)
        {
            return;
        }
        if (over == null)
        {
            if (tooltip.activeSelf)
            {
                tooltip.SetActive(false);
            }
            return;
        }
        text.text = WordsFor(over.name)!;
        tooltip.SetActive(true);
        Place(over.GetComponent<Graphic>()!.GetScreenRect());
    }

    private Button? Hovered()
    {
        var input = Input;
        if (input.PointerHeld || input.TextFocus != null || !(main?.m_GameSwitcher?.IsRoomOnTop ?? true)
            || !(main?.roomPanels?.IsRoomClear(main) ?? true) || RoomKeys.TopDialog(Host, gameObject.scene) != null)
        {
            return null;
        }
        var p = input.PointerPosition;
        foreach (var name in Names())
        {
            if (Host.Find(name)?.GetComponent<Button>() is { } b && b.GetComponent<Graphic>() is { } g && g.GetScreenRect().Contains(p))
            {
                return b;
            }
        }
        return null;
    }

    // Asked every frame: the names are listed once.
    private static readonly string[] names = RoomKeys.Shortcuts.Select(s => s.Button).Append(SettingsForm.BUTTON_SETTINGS).ToArray();

    private static string[] Names() => names;

    private void Place(Rect button)
    {
        if (canvas == null)
        {
            return;
        }
        var area = canvas.rectTransform.GetScreenRect();
        float scale = area.width > 0f ? area.width / canvas.rectTransform.rect.width : 1f;
        var rt = tooltip!.Rect();
        var size = rt.sizeDelta;
        var w = area.size / scale;
        var centre = (button.center - area.min) / scale;
        float top = (button.yMax - area.y) / scale;
        float left = (button.xMin - area.x) / scale;
        float right = (button.xMax - area.x) / scale;
        // Above when it fits there whole; else beside the button, on the side with room (the column at the right edge).
        Vector2 at = top + GAP + size.Y <= w.Y && centre.X - size.X / 2f >= 0f && centre.X + size.X / 2f <= w.X
            ? new Vector2(centre.X, top + GAP + size.Y / 2f)
            : left - GAP - size.X >= 0f
                ? new Vector2(left - GAP - size.X / 2f, centre.Y)
                : new Vector2(right + GAP + size.X / 2f, centre.Y);
        at.Y = Math.Clamp(at.Y, size.Y / 2f, MathF.Max(size.Y / 2f, w.Y - size.Y / 2f));
        rt.Place(Vector2.Zero, at, size, new Vector2(0.5f));
    }
}
