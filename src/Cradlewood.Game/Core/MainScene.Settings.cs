/*
 * Builds the settings form and the tooltip canvas of the room. BuildSettings lays out two columns
 * through the VolumeRow and Switch helpers, which return the Text that shows each setting's
 * current value. Those texts start empty and are handed to the SettingsForm component, so the
 * layout lives here and the wording is left to the component. BuildTooltips runs first and puts
 * its card on a separate canvas, apart from the form.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using static Cradlewood.Game.Core.SettingsForm;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    /// <summary>
    /// Distance of each column's centre from the middle of the form: the volume rows and the mute
    /// switch use -235, the other switches +235.
    /// </summary>
    private const float SETTINGS_COLUMN = 235f;

    /// <summary>Above every form and panel, under nothing: the tooltips' canvas.</summary>
    public const int TOOLTIP_CANVAS_ORDER = 210;

    // The form the gear among the room's buttons opens, the room's keys and its tooltips.
    private static void BuildSettings(Scene scene, Main main, RoomUi forms, GameObject?[] all)
    {
        main.gameObject.AddComponent<RoomKeys>().main = main;
        BuildTooltips(scene, main, forms.Art);

        // The two results have different uses: form is the object that is sized, given its
        // component and registered, while f places the contents inside it.
        var (form, f) = forms.Form("Form_Settings", "Settings", "", height: 570f);
        // Sets the width to 1000 for the two columns; the height repeats the 570 passed above, so
        // change both together.
        form.Rect().sizeDelta = new Vector2(1000f, 570f);
        var settings = form.AddComponent<SettingsForm>();
        settings.textMaster = VolumeRow(f, "Master volume", "Master", 130f);
        settings.textMusic = VolumeRow(f, "Music", "Music", 45f);
        settings.textEffects = VolumeRow(f, "Effects", "Effects", -40f);
        settings.textMute = Switch(f, MUTE, -SETTINGS_COLUMN, -125f);
        settings.textFullscreen = Switch(f, FULLSCREEN, SETTINGS_COLUMN, 130f);
        settings.textWindowSize = Switch(f, WINDOW_SIZE, SETTINGS_COLUMN, 45f);
        settings.textPatterns = Switch(f, PATTERNS, SETTINGS_COLUMN, -40f);
        settings.textAntialiasing = Switch(f, ANTIALIASING, SETTINGS_COLUMN, -125f);
        f.Label("Room_Settings_Keys", "F11 or Alt+Enter: fullscreen.   Escape: close.", A.Center, new Vector2(0f, -210f), new Vector2(900f, 40f), 22, Palette.WoodDark);
        // Registers the form under its index; the array must already be longer than FORM_SETTINGS,
        // or this throws.
        all[Forms.FORM_SETTINGS] = form;
    }

    private static void BuildTooltips(Scene scene, Main main, RoomArt art)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Canvas_Tooltips", REFERENCE_RESOLUTION, sortingOrder: TOOLTIP_CANVAS_ORDER);
        var ui = new RoomUi(new UiBuilder(canvas.transform), art);
        var card = ui.B.Image(RoomTooltips.TOOLTIP, A.BottomLeft, Vector2.Zero, new Vector2(190f, 44f), Palette.Ink, art.Icons.Rounded);
        // The card, its text and its CanvasGroup all let the pointer through, so a shown tooltip
        // cannot take the hover or click meant for the control beneath it.
        card.raycastTarget = false;
        card.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var tips = canvas.gameObject.AddComponent<RoomTooltips>();
        tips.main = main;
        tips.canvas = canvas;
        tips.tooltip = card.gameObject;
        tips.text = ui.Under(card.gameObject).Label("Tooltip_Text", "", A.Center, Vector2.Zero, new Vector2(180f, 40f), 22, Palette.Cream);
        tips.text.raycastTarget = false;
        // Only the card is hidden. RoomTooltips sits on the canvas object, which stays active.
        card.gameObject.SetActive(false);
    }

    // "Master volume  [-]  80%  [+]" on the left half of the form.
    private static Text VolumeRow(RoomUi f, string label, string control, float y)
    {
        // Offsets are relative to the column centre. With x = -235 the label lands at -355, minus
        // at -195, the value at -110 and plus at -25.
        float x = -SETTINGS_COLUMN;
        f.B.Text("Room_Settings_" + control + "_Label", A.Center, new Vector2(x - 120f, y), new Vector2(190f, 60f), label, 24, TextAnchor.MiddleLeft, Palette.Ink);
        f.TextButton("Room_Settings_" + control + "_Down", "-", A.Center, new Vector2(x + 40f, y), new Vector2(64f, 64f));
        var value = f.Label("Room_Settings_" + control + "_Value", "", A.Center, new Vector2(x + 125f, y), new Vector2(100f, 60f), 28);
        f.TextButton("Room_Settings_" + control + "_Up", "+", A.Center, new Vector2(x + 210f, y), new Vector2(64f, 64f));
        return value;
    }

    // A button whose label says what holds; a press moves it on.
    private static Text Switch(RoomUi f, string name, float x, float y) =>
        f.TextButton(name, "", A.Center, new Vector2(x, y), new Vector2(420f, 64f)).transform.FindDeep("Label")!.GetComponent<Text>()!;
}
