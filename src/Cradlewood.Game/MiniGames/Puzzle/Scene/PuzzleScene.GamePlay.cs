/*
 * Builds the gameplay screen and the cell and bomb templates that its board uses. GameScreen lays
 * out the score header, the timer bar, the board with its tray, the score animation and the
 * message banner, and wires them into GamePlayUIP, ScoreManagerP and UIControllerP. BoardAndTray
 * creates the board and the shape containers, after which Landscape looks the parts up by name and
 * registers them for the landscape arrangement. That lookup fixes the order: the timer, board and
 * tray must exist before Landscape runs, and the message is added to its layout afterwards.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

public static partial class PuzzleScene
{
    /// <summary>
    /// The templates are passed through to the board and not placed on this screen. The controller
    /// receives the coin counter, a fresh badge collection and the landscape layout, so this has to
    /// run before GameOverScreen, which extends that collection.
    /// </summary>
    private static GameObject GameScreen(PuzzleUiP ui, Transform screens, GameObject cellTemplate, GameObject bombTemplate, UIControllerP controller)
    {
        var screen = ui.Screen(ScreenNamesP.GAME_PLAY, screens);
        var gameplayUI = screen.AddComponent<GamePlayUIP>();
        var score = screen.AddComponent<ScoreManagerP>();
        gameplayUI.scoreManager = score;

        ui.IconButton("Button_Pause", screen.transform, UiBuilder.Anchor.Top, new Vector2(-430f, -110f), 120f, "QuietButton", "pause",
            gameplayUI.OnPauseButtonPressed);
        score.txtBestScore = ui.Label("BestScore", screen.transform, UiBuilder.Anchor.Top, new Vector2(0f, -90f), new Vector2(600f, 70f), "0", 52, "BestScore", bold: true);
        PuzzleUiP.Localize(ui.Label("BestLabel", screen.transform, UiBuilder.Anchor.Top, new Vector2(0f, -40f), new Vector2(600f, 40f), "", 30, "TextMuted"), "txtBest", upperCase: true);
        var (coins, badge) = CoinsCounter(ui, screen.transform, "Coins", UiBuilder.Anchor.Top, new Vector2(380f, -110f));
        controller.coinsText = coins;
        controller.x2CoinsBadges = [badge];
        score.txtScore = ui.Label("Score", screen.transform, UiBuilder.Anchor.Top, new Vector2(0f, -210f), new Vector2(800f, 130f), "0", 110, "ScoreText", bold: true);

        // The bar's centre sits 50 above the top edge of the board backdrop. With a height of 44
        // it reaches 22 down from there, which leaves a gap of 28 over the board.
        var timer = ui.Group("TimeModeProgressBar", screen.transform, UiBuilder.Anchor.Center, new Vector2(0f, BOARD_Y + BOARD_BACKDROP * 0.5f + 50f), new Vector2(900f, 44f));
        var bar = timer.gameObject.AddComponent<TimeModeProgresssBarP>();
        var track = ui.Tint(UiFactory.CreateImage("Track", timer, ui.Color("TimerBarBG"), ui.Rounded(new Vector2(820f, 44f), 22f)), "TimerBarBG");
        track.rectTransform.Place(UiBuilder.Anchor.Left, Vector2.Zero, new Vector2(820f, 44f), new Vector2(0f, 0.5f));
        // The fill is the track less 4 on each side: 820 x 44 becomes 812 x 36, and the corner
        // radius drops from 22 to 18 so the curves stay parallel. The Stretch insets below must
        // match these numbers.
        bar.imgTimerBar = UiFactory.CreateFilledImage("Fill", track.transform, FillMethod.Horizontal, FillOrigins.HORIZONTAL_LEFT, ui.Color("TimerBar"), ui.Rounded(new Vector2(812f, 36f), 18f));
        bar.imgTimerBar.rectTransform.Stretch(4f, 4f, 4f, 4f);
        bar.txtTimer = ui.Label("Seconds", timer, UiBuilder.Anchor.Right, new Vector2(-30f, 0f), new Vector2(80f, 60f), "60", 44, "Title", bold: true, TextAnchor.MiddleRight);
        gameplayUI.timeModeProgresssBar = bar;

        // The number of tray slots comes from GamePlayUIP, so that component has to be on the
        // screen already.
        var gamePlay = BoardAndTray(ui, screen.transform, cellTemplate, bombTemplate, gameplayUI.containerCount);
        gameplayUI.gamePlay = gamePlay;
        // The string must equal the name given to the timer group above, and the group must
        // already be a child of the screen, because Landscape finds it by that name.
        Landscape(screen, gamePlay, controller, "TimeModeProgressBar");

        var gain = ui.Group("ScoreAnimator", screen.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(400f, 120f));
        score.scoreAnimator = gain.gameObject.AddComponent<ScoreAnimatorP>();
        score.scoreAnimator.txtGain = ui.Label("Gain", gain, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(400f, 120f), "", 84, "BestScore", bold: true);
        // Switched off only after its label is attached; the group stays hidden until something
        // activates it to show a gain.
        gain.gameObject.SetActive(false);

        var message = ui.Group("InGameMessage", screen.transform, UiBuilder.Anchor.Center, new Vector2(0f, BOARD_Y), new Vector2(860f, 240f));
        // The banner is created after Landscape has run, so it is added to the layout by hand and
        // moves with the board. LandscapeLayoutP is put on the screen by Landscape; called any
        // earlier, this GetComponent would find nothing.
        screen.GetComponent<LandscapeLayoutP>()!.boardParts.Add(message);
        var inGame = message.gameObject.AddComponent<InGameMessageP>();
        var view = ui.Panel("MessageView", message, Vector2.Zero, new Vector2(860f, 240f), "DangerButton", 60f);
        view.raycastTarget = false;
        inGame.messageView = view.gameObject;
        inGame.txtMessageText = ui.Label("Text", view.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(800f, 200f), "", 66, "Title", bold: true);
        // Only the inner view is hidden. The group holding InGameMessageP stays active, so the
        // component can still run and switch the view on.
        view.gameObject.SetActive(false);
        gameplayUI.inGameMessage = inGame;
        return screen;
    }

    /// <summary>
    /// These must match the object names used in BoardAndTray; renaming a part there without
    /// changing this list breaks the lookup in Landscape.
    /// </summary>
    private static readonly string[] boardNames = ["Board", "BoardBackdrop"];

    /// <summary>The screen's landscape arrangement, registered with the canvas; the named parts move with the board.</summary>
    private static void Landscape(GameObject screen, GamePlayP gamePlay, UIControllerP controller, params string[] withBoard)
    {
        var layout = screen.AddComponent<LandscapeLayoutP>();
        foreach (var name in boardNames.Concat(withBoard))
        {
            // Find searches under the screen by name, so a wrong name, or a part that is not built
            // yet, ends in a null reference here while the scene is being built.
            layout.boardParts.Add(screen.transform.Find(name)!.GetComponent<RectTransform>()!);
        }

        layout.tray = gamePlay.blockShapeController!.GetComponent<RectTransform>();
        layout.trayBackdrop = screen.transform.Find("TrayBackdrop")!.GetComponent<RectTransform>();
        // ToList takes a snapshot of the containers. A container added to the controller later
        // would not take part in the landscape arrangement.
        layout.containers = gamePlay.blockShapeController.allShapeContainers.Select(c => c.GetComponent<RectTransform>()!).ToList();
        controller.landscapeLayouts.Add(layout);
    }

    /// <summary>The board over its backdrop and the tray of containers under it.</summary>
    private static GamePlayP BoardAndTray(PuzzleUiP ui, Transform screen, GameObject cellTemplate, GameObject bombTemplate, int containerCount)
    {
        // The backdrop is a separate sibling of the board and not its parent, with the same
        // position and size. Both have to be moved together, which is why both names are listed in
        // boardNames.
        var boardPanel = ui.Panel("BoardBackdrop", screen, new Vector2(0f, BOARD_Y), new Vector2(BOARD_BACKDROP, BOARD_BACKDROP), "BoardBG", 44f);
        boardPanel.raycastTarget = false;
        var board = ui.Group("Board", screen, UiBuilder.Anchor.Center, new Vector2(0f, BOARD_Y), new Vector2(BOARD_BACKDROP, BOARD_BACKDROP));
        var gamePlay = board.gameObject.AddComponent<GamePlayP>();
        var generator = board.gameObject.AddComponent<BoardGeneratorP>();
        generator.blockTemplate = cellTemplate;
        // Cells go under this root, which is centred on the board and as large as the backdrop, so
        // cell positions can be counted from the board's centre.
        generator.blockRoot = ui.Group("BlockRoot", board, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(BOARD_BACKDROP, BOARD_BACKDROP));
        gamePlay.boardGenerator = generator;
        gamePlay.bombTemplate = bombTemplate;

        var trayPanel = ui.Panel("TrayBackdrop", screen, new Vector2(0f, TRAY_Y), new Vector2(1020f, 330f), "Panel", 44f);
        // The alpha is written to the colour tag as well as to the current colour, so the two
        // agree on 0.45 instead of the tag holding a different value from the one on show.
        trayPanel.GetComponent<ImageColorTagP>()!.alpha = 0.45f;
        trayPanel.color = trayPanel.color.WithAlpha(0.45f);
        trayPanel.raycastTarget = false;
        var tray = ui.Group("BlockShapes", screen, UiBuilder.Anchor.Center, new Vector2(0f, TRAY_Y), new Vector2(1020f, 330f));
        var shapes = tray.gameObject.AddComponent<BlockShapesControllerP>();
        shapes.blockShapePlacementChecker = tray.gameObject.AddComponent<BlockShapePlacementCheckerP>();
        for (int i = 0; i < containerCount; i++)
        {
            // Centres the row for any count: the offset is i minus half of the last index. Three
            // containers give -1, 0 and 1 times CONTAINER_SPACING, two give -0.5 and 0.5. The slot
            // is as wide as the spacing, so neighbours touch without overlapping.
            var slot = ui.Group("ShapeContainer-" + i, tray, UiBuilder.Anchor.Center,
                new Vector2((i - (containerCount - 1) * 0.5f) * CONTAINER_SPACING, 0f), new Vector2(CONTAINER_SPACING, 330f));
            var container = slot.gameObject.AddComponent<ShapeContainerP>();
            container.blockParent = slot;
            shapes.allShapeContainers.Add(container);
        }
        gamePlay.blockShapeController = shapes;
        return gamePlay;
    }

    /// <summary>
    /// Builds the cell that BoardGeneratorP receives as blockTemplate. The cell image shows the
    /// empty-cell sprite, and a second image stretched over it starts inactive, so a cell begins
    /// with just its empty face. Neither image takes raycasts.
    /// </summary>
    private static GameObject CellTemplate(PuzzleUiP ui, Transform templates)
    {
        var cellImage = UiFactory.CreateImage("block", templates, Color.white, ui.Sprite(PuzzleGameP.DEFAULT_EMPTY_CELL_TAG));
        cellImage.raycastTarget = false;
        var block = cellImage.gameObject.AddComponent<BlockP>();
        block.cellImage = cellImage;
        var overlay = UiFactory.CreateImage("blockImage", cellImage.transform, Color.white);
        overlay.rectTransform.Stretch();
        overlay.raycastTarget = false;
        block.blockImage = overlay.gameObject;
        block.blockImage.SetActive(false);
        return cellImage.gameObject;
    }

    /// <summary>
    /// Builds the bomb passed to GamePlayP as bombTemplate: a picture with a hidden ring and a
    /// counter text, both children, so they follow the bomb wherever it is placed.
    /// </summary>
    private static GameObject BombTemplate(PuzzleUiP ui, Transform templates)
    {
        var bomb = ui.Picture("Bomb", templates, "bomb");
        bomb.raycastTarget = false;
        var component = bomb.gameObject.AddComponent<BombP>();
        var ring = UiFactory.CreateImage("RingParticle", bomb.transform, ui.Color("BombCounter"), ui.Sprite("ring"));
        // Negative insets push the ring 10 beyond the bomb on each side, so it shows around the
        // picture and not behind its edge.
        ring.rectTransform.Stretch(-10f, -10f, -10f, -10f);
        ring.raycastTarget = false;
        component.ringParticle = ring.gameObject;
        component.ringParticle.SetActive(false);
        component.txtCounter = UiFactory.CreateText("Counter", bomb.transform, "9", 36, TextAnchor.MiddleCenter, Color.white);
        component.txtCounter.fontStyle = FontStyle.Bold;
        component.txtCounter.rectTransform.Stretch(0f, 0f, 0f, 0f);
        // Shifts the stretched text 6 down from the bomb's centre. This has to follow Stretch,
        // which sets the rectangle that the shift is applied to.
        component.txtCounter.rectTransform.anchoredPosition = new Vector2(0f, -6f);
        return bomb.gameObject;
    }
}
