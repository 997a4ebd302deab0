using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

public static partial class PuzzleScene
{
    private static readonly (string Name, GameModeP Mode, string Caption, string Info, string Color)[] modeButtons =
    [
        ("Button_Classic", GameModeP.Classic, "txtClassic", "txtClassicInfo", "ModeClassic"),
        ("Button_Timed", GameModeP.Timed, "txtTimed", "txtTimedInfo", "ModeTimed"),
        ("Button_Blast", GameModeP.Blast, "txtBlast", "txtBlastInfo", "ModeBlast"),
        ("Button_Advance", GameModeP.Advance, "txtAdvance", "txtAdvanceInfo", "ModeAdvance"),
    ];

    private static GameObject HomeScreen(PuzzleUiP ui, Transform screens, UIControllerP controller)
    {
        var home = ui.Screen(ScreenNamesP.HOME_SCREEN, screens);
        var homeScreen = home.AddComponent<HomeScreenP>();

        Logo(ui, home.transform, new Vector2(0f, 560f));
        ui.Label("Title", home.transform, UiBuilder.Anchor.Center, new Vector2(0f, 330f), new Vector2(1000f, 150f), T("txtTitle"), 112, "Title", bold: true);

        var buttons = new Dictionary<GameModeP, GameObject>();
        for (int i = 0; i < modeButtons.Length; i++)
        {
            var m = modeButtons[i];
            var button = ui.Button(m.Name, home.transform, UiBuilder.Anchor.Center, new Vector2(0f, 130f - i * 190f), new Vector2(780f, 160f), m.Color,
                "", () => homeScreen.OnModeButtonPressed(m.Mode));
            ui.Label("Text", button.transform, UiBuilder.Anchor.Center, new Vector2(90f, 22f), new Vector2(560f, 70f), T(m.Caption), 60, "Title", bold: true, TextAnchor.MiddleLeft);
            ui.Label("Info", button.transform, UiBuilder.Anchor.Center, new Vector2(90f, -38f), new Vector2(560f, 44f), T(m.Info), 32, "Title", alignment: TextAnchor.MiddleLeft)
                .color = Color.white.WithAlpha(0.8f);
            var play = UiFactory.CreateImage("Icon", button.transform, Color.white, ui.Sprite("play"));
            play.raycastTarget = false;
            play.rectTransform.Place(UiBuilder.Anchor.Left, new Vector2(95f, 0f), new Vector2(80f, 80f));
            buttons[m.Mode] = button.gameObject;
        }
        homeScreen.classicModeButton = buttons[GameModeP.Classic];
        homeScreen.timedModeButton = buttons[GameModeP.Timed];
        homeScreen.blastModeButton = buttons[GameModeP.Blast];
        homeScreen.advanceModeButton = buttons[GameModeP.Advance];

        ui.IconButton("Button_Settings", home.transform, UiBuilder.Anchor.Top, new Vector2(430f, -110f), 120f, "QuietButton", "settings",
            () => homeScreen.OnOptionButtonPressed(controller.settingScreen));
        ui.IconButton("Button_Rate", home.transform, UiBuilder.Anchor.Top, new Vector2(-430f, -110f), 120f, "QuietButton", "star-full",
            () => homeScreen.OnOptionButtonPressed(controller.reviewScreen));
        homeScreen.homeToRoomButton = ui.Button("Button_BackToRoom", home.transform, UiBuilder.Anchor.Bottom, new Vector2(0f, 140f), new Vector2(600f, 120f),
            "QuietButton", T("txtBackToRoom"), homeScreen.OnHomeToRoomPressed, "home", 44, "Title").gameObject;
        return home;
    }

    /// <summary>A little tetromino stack in the block colours above the title.</summary>
    private static void Logo(PuzzleUiP ui, Transform parent, Vector2 centre)
    {
        string[] rows = ["..rr.y", "bb.ryy", "bgg.py", ".ggopp"];
        var tags = new Dictionary<char, string> { ['r'] = "red", ['y'] = "yellow", ['b'] = "blue", ['g'] = "green", ['p'] = "purple", ['o'] = "orange" };
        const float s = 70f, g = 6f;
        var logo = ui.Group("Logo", parent, UiBuilder.Anchor.Center, centre, new Vector2(6 * (s + g), 4 * (s + g)));
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                if (!tags.TryGetValue(rows[r][c], out var tag))
                {
                    continue;
                }

                var block = UiFactory.CreateImage("LogoBlock", logo, Color.white, ui.Sprite(tag));
                block.raycastTarget = false;
                block.rectTransform.Place(UiBuilder.Anchor.Center,
                    new Vector2(BoardGeometryP.GetStartPointX(s, 6, g) + c * (s + g), BoardGeometryP.GetStartPointY(s, 4, g) - r * (s + g)), new Vector2(s, s));
            }
        }
    }
}
