/*
 * Builds the card shown when the player returns, and fills a WelcomeBack component with the texts
 * it will write to. The component goes on Main's object while the card is returned to the caller,
 * so hiding the card does not disable the component. Need names, pictures and text arrays are
 * matched by index alone.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art;
using A = Cradlewood.Engine.UI.UiBuilder.Anchor;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    /// <summary>
    /// Centre to centre distance; chips are 118 wide, so 12 units stay free between neighbours.
    /// </summary>
    private const float WELCOME_CHIP_GAP = 130f;

    // The welcome-back card: the time away, a chip per need with its change, and the reminders that fired.
    private static GameObject BuildWelcomeBack(RoomUi ui, Main main)
    {
        var (form, w) = ui.Form(WelcomeBack.FORM_NAME, "Welcome back!", "", closeButton: null, height: 560f);
        var welcome = main.gameObject.AddComponent<WelcomeBack>();
        welcome.main = main;

        // The whole card takes the click that closes it; its pictures and texts let the click through.
        var tap = form.AddComponent<Button>();
        // A builder may have no handler; the card's click then does nothing, but the card is still
        // built.
        if (ui.B.OnButton is { } onButton)
        {
            tap.onClick.AddListener(onButton);
        }

        welcome.textAway = w.Label("Text_Away", "", A.Center, new Vector2(0f, 150f), new Vector2(660f, 40f), 26);
        var icons = ui.Icons;
        // The order must match WelcomeBack.NEED_NAMES, which needs at least as many entries, or
        // the loop throws.
        Sprite[] pictures = { icons.Bottle, icons.Diaper, icons.Ball, icons.Tub, icons.Moon };
        welcome.needChanges = new Text?[pictures.Length];
        welcome.needValues = new Text?[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Centres the row for any count. With five pictures, i = 0 gives (0 - 2) * 130 = -260,
            // i = 2 gives 0 and i = 4 gives 260.
            float x = (i - (pictures.Length - 1) / 2f) * WELCOME_CHIP_GAP;
            string need = WelcomeBack.NEED_NAMES[i];
            var chip = w.B.Image("Chip_" + need, A.Center, new Vector2(x, 60f), new Vector2(118f, 150f), Palette.Cream, icons.Rounded);
            chip.raycastTarget = false;
            var inChip = w.Under(chip.gameObject);
            var pic = inChip.B.Image("Icon", A.Top, new Vector2(0f, -34f), new Vector2(52f), Color.white, pictures[i]);
            pic.raycastTarget = false;
            inChip.Label("Name", need, A.Top, new Vector2(0f, -72f), new Vector2(110f, 24f), 20);
            welcome.needChanges[i] = inChip.Label("Change_" + need, "", A.Top, new Vector2(0f, -100f), new Vector2(110f, 34f), 30);
            welcome.needValues[i] = inChip.Label("Values_" + need, "", A.Top, new Vector2(0f, -130f), new Vector2(110f, 24f), 18);
        }

        w.Label("Reminders_Title", "Reminders while you were away", A.Center, new Vector2(0f, -42f), new Vector2(660f, 34f), 24);
        welcome.textReminders = w.Label("Text_Reminders", WelcomeBack.TEXT_NO_REMINDERS, A.Center, new Vector2(0f, -102f), new Vector2(680f, 96f), 21);
        w.Row(-205f, (WelcomeBack.BUTTON_OK, "OK"));
        return form;
    }
}
