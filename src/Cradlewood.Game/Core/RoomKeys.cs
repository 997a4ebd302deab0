using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

/// <summary>
/// The room's keyboard: letters for its main actions, Space and Enter for the open dialog's default button, Escape
/// to close the settings form. A key presses the same button a click would, so the dispatcher's checks hold; no
/// key reaches the room while a text field has the keyboard or a scene is shown over the room, and the letters
/// wait while a dialog is open.
/// </summary>
public sealed class RoomKeys : Component
{
    public const string KEY_SPACE = "Space";
    public const string KEY_ENTER = "Enter";

    /// <summary>Each action's key and the button it presses, with the words of its tooltip.</summary>
    public static readonly (string Key, string Button, string Words)[] Shortcuts =
    [
        ("F", MainPrefs.BUTTON_EAT, "Feed"),
        ("D", MainPrefs.BUTTON_DIAPER, "Diaper"),
        ("B", MainPrefs.BUTTON_BATHROOM, "Bath"),
        ("S", MainPrefs.BUTTON_SHOP, "Shop"),
        ("G", MainPrefs.BUTTON_FUN, "Games"),
    ];

    public Main? main;

    /// <summary>The button a key pressed last, or null.</summary>
    public string? LastPressed { get; private set; }

    protected override void Update()
    {
        var input = Input;
        if (input.KeysDown.Count == 0 && !input.BackKeyDown)
        {
            return;
        }
        if (input.TextFocus != null || !(main?.m_GameSwitcher?.IsRoomOnTop ?? true))
        {
            return;
        }
        var forms = main?.m_Forms;
        var dialog = TopDialog(Host, gameObject.scene);
        if (dialog != null || !IsRoomClear())
        {
            bool settled = forms == null || !forms.IsClosingForm;
            if (settled && dialog?.button is { } button && (input.KeysDown.Contains(KEY_SPACE) || input.KeysDown.Contains(KEY_ENTER)))
            {
                Press(button);
            }
            else if (settled && input.BackKeyDown && forms is { IsFormShowed: true, currentFormIndex: Forms.FORM_SETTINGS } && dialog?.button is { } close)
            {
                Press(close);
            }
            return;
        }
        foreach (var (key, name, _) in Shortcuts)
        {
            if (input.KeysDown.Contains(key) && Host.Find(name)?.GetComponent<Button>() is { } b && IsShown(b))
            {
                Press(b);
                return;
            }
        }
    }

    // A button folded away (the main buttons while the item slider is up) cannot be clicked, so its key waits too.
    private static bool IsShown(Button button) =>
        button.GetComponent<Graphic>() is not { } g || g.GetScreenRect() is { width: > 1f, height: > 1f };

    private bool IsRoomClear() => main?.roomPanels?.IsRoomClear(main) ?? !(main?.m_Forms?.IsFormShowed ?? false);

    private void Press(Button button)
    {
        if (button.Press())
        {
            LastPressed = button.name;
        }
    }

    /// <summary>The open dialog drawn on top in the scene (highest canvas, then last drawn), or null.</summary>
    public static DefaultButton? TopDialog(GameHost host, Scene? scene)
    {
        DefaultButton? top = null;
        int topOrder = int.MinValue;
        foreach (var d in host.ViewObjectsOfType<DefaultButton>())
        {
            if (!d.gameObject.activeInHierarchy || (scene != null && d.gameObject.scene != scene))
            {
                continue;
            }
            int order = CanvasOrder(d.transform);
            if (order >= topOrder)
            {
                top = d;
                topOrder = order;
            }
        }
        return top;
    }

    private static int CanvasOrder(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
        {
            if (p.GetComponent<Canvas>() is { } c)
            {
                return c.sortingOrder;
            }
        }
        return 0;
    }
}
