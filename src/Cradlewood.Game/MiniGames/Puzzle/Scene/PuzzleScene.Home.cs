/*
 * Builds the home screen: the logo, the title, the play button, one button per game mode, a row of
 * option icons and the button back to the room. HomeScreen adds HomeScreenP first, because the
 * click handlers call it and the buttons it needs later are stored in its fields. The mode buttons
 * come from ModeButtons, driven by the modeButtons table, and the mode selection dialog uses the
 * same method with another parent and prefix. The logo is drawn from a small character map.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

public static partial class PuzzleScene
{
    /// <summary>
    /// One row per mode, in the order shown from top to bottom. Caption and Info are text tags and
    /// Color is the colour tag of the button face. HomeScreen and SelectModeScreen look modes up by
    /// key, so removing a row makes those lookups throw.
    /// </summary>
    private static readonly (GameModeP Mode, string Caption, string Info, string Color)[] modeButtons =
    [
        (GameModeP.Classic, "txtClassic", "txtClassicInfo", "ModeClassic"),
        (GameModeP.Timed, "txtTimed", "txtTimedInfo", "ModeTimed"),
        (GameModeP.Blast, "txtBlast", "txtBlastInfo", "ModeBlast"),
        (GameModeP.Advance, "txtAdvance", "txtAdvanceInfo", "ModeAdvance"),
    ];

    private static GameObject HomeScreen(PuzzleUiP ui, Transform screens, UIControllerP controller)
    {
        var home = ui.Screen(ScreenNamesP.HOME_SCREEN, screens);
        var homeScreen = home.AddComponent<HomeScreenP>();

        Logo(ui, home.transform, new Vector2(0f, 640f));
        ui.Label("Title", home.transform, UiBuilder.Anchor.Center, new Vector2(0f, 440f), new Vector2(1000f, 150f), "txtTitle", 112, "Title", bold: true);
        ui.Button("Button_Play", home.transform, UiBuilder.Anchor.Center, new Vector2(0f, 250f), new Vector2(780f, 150f), "PrimaryButton", "txtPlay",
            homeScreen.OnPlayButtonPressed, "play", 64);

        // The prefix keeps these object names apart from the ones in the mode selection dialog,
        // for example Button_Classic against SelectMode_Classic.
        var buttons = ModeButtons(ui, home.transform, 60f, homeScreen, "Button_");
        homeScreen.classicModeButton = buttons[GameModeP.Classic];
        homeScreen.timedModeButton = buttons[GameModeP.Timed];
        homeScreen.blastModeButton = buttons[GameModeP.Blast];
        homeScreen.advanceModeButton = buttons[GameModeP.Advance];

        // The option panel: settings, shop, language, rating and themes.
        (string Name, string Icon, Func<GameObject?> Screen)[] options =
        [
            ("Button_Settings", "settings", () => controller.settingScreen),
            ("Button_GemShop", "gem", () => controller.shopScreen),
            ("Button_Language", "language", () => controller.lanagueSelectionScreen),
            ("Button_Rate", "star-full", () => controller.reviewScreen),
            ("Button_Theme", "theme", () => controller.selectThemeScreen),
        ];
        for (int i = 0; i < options.Length; i++)
        {
            // A copy made inside the loop gives each click handler its own entry. A handler that
            // used i would see its final value, options.Length, and fail.
            var o = options[i];
            // The gem and the star carry their own colours.
            var button = ui.IconButton(o.Name, home.transform, UiBuilder.Anchor.Center, new Vector2((i - 2) * 170f, -640f), 130f, "QuietButton", o.Icon,
                () => homeScreen.OnOptionButtonPressed(o.Screen()), tintIcon: o.Icon is not ("gem" or "star-full"));
            if (o.Name == "Button_Theme")
            {
                homeScreen.themeButton = button.gameObject;
            }
        }
        homeScreen.homeToRoomButton = ui.Button("Button_BackToRoom", home.transform, UiBuilder.Anchor.Bottom, new Vector2(0f, 140f), new Vector2(600f, 120f),
            "QuietButton", "txtBackToRoom", homeScreen.OnHomeToRoomPressed, "home", 44, "Title").gameObject;
        return home;
    }

    /// <summary>The four mode buttons, one under the other from the top position, named with the prefix.</summary>
    private static Dictionary<GameModeP, GameObject> ModeButtons(PuzzleUiP ui, Transform parent, float top, HomeScreenP homeScreen, string prefix)
    {
        // The handlers go to the given HomeScreenP whatever the parent is, so buttons placed in a
        // dialog start a mode in the same way as those on the home screen.
        var buttons = new Dictionary<GameModeP, GameObject>();
        for (int i = 0; i < modeButtons.Length; i++)
        {
            var m = modeButtons[i];
            // Rows are 170 apart and 145 high, leaving gaps of 25; from a top of 60 they sit at
            // 60, -110, -280 and -450. The button's own caption is empty because the caption and
            // the info line are added as separate labels below.
            var button = ui.Button(prefix + m.Mode, parent, UiBuilder.Anchor.Center, new Vector2(0f, top - i * 170f), new Vector2(780f, 145f), m.Color,
                "", () => homeScreen.OnModeButtonPressed(m.Mode));
            ui.Label("Text", button.transform, UiBuilder.Anchor.Center, new Vector2(90f, 22f), new Vector2(560f, 66f), m.Caption, 58, "Title", bold: true, TextAnchor.MiddleLeft);
            ui.Tint(ui.Label("Info", button.transform, UiBuilder.Anchor.Center, new Vector2(90f, -36f), new Vector2(560f, 42f), m.Info, 32, "Title", alignment: TextAnchor.MiddleLeft),
                "Title", 0.8f);
            ui.Picture("Icon", button.transform, "play", "Title").rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(95f, 0f), new Vector2(76f, 76f));
            buttons[m.Mode] = button.gameObject;
        }
        return buttons;
    }

    /// <summary>A little tetromino stack in the block colours above the title.</summary>
    private static void Logo(PuzzleUiP ui, Transform parent, Vector2 centre)
    {
        // Each letter is a block whose colour comes from the tags table, and a dot leaves a gap.
        // The map must stay 6 wide and 4 high, as those numbers are repeated in the group size and
        // the start point calls.
        string[] rows = ["..rr.y", "bb.ryy", "bgg.py", ".ggopp"];
        var tags = new Dictionary<char, string> { ['r'] = "red", ['y'] = "yellow", ['b'] = "blue", ['g'] = "green", ['p'] = "purple", ['o'] = "orange" };
        const float s = 70f, g = 6f;
        var logo = ui.Group("Logo", parent, UiBuilder.Anchor.Center, centre, new Vector2(6 * (s + g), 4 * (s + g)));
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                // The dot is not in the table, so it falls out here, as would any other unlisted
                // character.
                if (!tags.TryGetValue(rows[r][c], out var tag))
                {
                    continue;
                }

                // Blocks step by 76, the size of 70 plus the gap of 6. Columns add to x while rows
                // subtract from y, so the first string is the top row.
                var block = ui.Picture("LogoBlock", logo, tag);
                block.raycastTarget = false;
                block.rectTransform.Place(UiBuilder.Anchor.Center,
                    new Vector2(BoardGeometryP.GetStartPointX(s, 6, g) + c * (s + g), BoardGeometryP.GetStartPointY(s, 4, g) - r * (s + g)), new Vector2(s, s));
            }
        }
    }
}
