/*
 * Builds the tutorial screen: two text lines, a five-line board with its tray, three preset
 * shapes, a frame over the open line, a drag hand and a completion popup. Build calls it once the
 * cell and bomb templates and the controller exist, and keeps the returned object on the
 * controller. The parts are handed to one TutorialGamePlayUIP through its fields, and the popup's
 * button calls back into that component.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Tessellon.Tutorial;

namespace Tessellon;

public static partial class PuzzleScene
{
    private static GameObject TutorialScreen(PuzzleUiP ui, Transform screens, GameObject cellTemplate, GameObject bombTemplate, UIControllerP controller)
    {
        // Screen leaves the page inactive, so everything below is assembled while it is off.
        var screen = ui.Screen(ScreenNamesP.TUTORIAL, screens);
        var tutorial = screen.AddComponent<TutorialGamePlayUIP>();
        tutorial.txtTutorialText1 = ui.Label("TutorialText1", screen.transform, UiBuilder.Anchor.Top, new Vector2(0f, -150f), new Vector2(960f, 110f), "", 54, "Title", bold: true);
        tutorial.txtTutorialText2 = ui.Label("TutorialText2", screen.transform, UiBuilder.Anchor.Top, new Vector2(0f, -270f), new Vector2(960f, 100f), "", 44, "TextMuted");
        // Label fits only texts that are text tags, and these start empty, so they are fitted
        // here. The limits come from the font size: 54 shrinks to 27 at the least, 44 to 22.
        PuzzleUiP.FitToBox(tutorial.txtTutorialText1);
        PuzzleUiP.FitToBox(tutorial.txtTutorialText2);

        var gamePlay = BoardAndTray(ui, screen.transform, cellTemplate, bombTemplate, PuzzleGameP.DEFAULT_CONTAINER_COUNT);
        gamePlay.blockShapeController!.followsGamePlayEvents = false;
        tutorial.gamePlay = gamePlay;
        // Both are looked up by name among the screen's children, so BoardAndTray must have run
        // and its object names must stay the same; a missing one fails here.
        tutorial.backdrops = [screen.transform.Find("BoardBackdrop")!.gameObject, screen.transform.Find("TrayBackdrop")!.gameObject];
        // Two short bars and a dot: five blocks, exactly one line of the 5 x 5 board.
        tutorial.tutorialBlockShapes_1 =
        [
            new(BlockShapeTemplateP.Parse("Shape-Bar2", "#", "#"), "cyan", 1),
            new(BlockShapeTemplateP.Parse("Shape-Dot", "#"), "yellow", 1),
            new(BlockShapeTemplateP.Parse("Shape-Bar2", "#", "#"), "green", 1),
        ];

        // The frame around the open line, drawn for a 90-unit cell and scaled to the board's cells.
        var frameSize = new Vector2(TutorialGamePlayUIP.HIGHLIGHT_UNIT + 24f, 5f * (TutorialGamePlayUIP.HIGHLIGHT_UNIT + 4.5f) + 24f);
        // SharedRounded halves the size it gets, so doubling it draws the frame at full
        // resolution: a 90-unit cell gives 114 x 496.5 units and a picture of 114 x 496, within
        // the 512 limit.
        var frame = ui.Tint(UiFactory.CreateImage("BoardHighlight", screen.transform, ui.Color("PrimaryButton"), ui.Rounded(frameSize * 2f, 40f, border: true)),
            "PrimaryButton");
        frame.raycastTarget = false;
        frame.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, BOARD_Y), frameSize);
        tutorial.boardHighlightImage = frame.gameObject;

        Landscape(screen, gamePlay, controller, "BoardHighlight");
        // Under the first shape, its finger up at it; it moves with the shape's container.
        var hand = ui.Picture("DragHand", gamePlay.blockShapeController.allShapeContainers[0].transform, "hand", "Title");
        hand.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(70f, -120f), new Vector2(140f, 140f));
        hand.transform.localEulerAngles = new Vector3(0f, 0f, 20f);
        hand.gameObject.SetActive(false);
        tutorial.shapeDragHandImage = hand.gameObject;

        // Parented to the tutorial screen rather than to the screens group, so it goes away with
        // the tutorial.
        var popup = ui.Screen("TutorialComplete", screen.transform);
        ui.Dim(popup.transform);
        var panel = ui.Panel("Panel", popup.transform, Vector2.Zero, new Vector2(820f, 720f));
        ui.Label("Title", panel.transform, UiBuilder.Anchor.Top, new Vector2(0f, -110f), new Vector2(700f, 120f), "txtTutorialDone", 80, "Title", bold: true);
        ui.Label("Message", panel.transform, UiBuilder.Anchor.Center, new Vector2(0f, 40f), new Vector2(700f, 160f), "txtTutorialDoneMessage", 48, "Text");
        // The input lock withholds only the press effect; ContinueGamePlay runs on each click
        // regardless.
        ui.Button("Tutorial_Continue", panel.transform, UiBuilder.Anchor.Center, new Vector2(0f, -200f), wide, "PrimaryButton", "txtLetsPlay",
            tutorial.ContinueGamePlay, "play");
        tutorial.tutorialCompletePopup = popup;
        return screen;
    }
}
