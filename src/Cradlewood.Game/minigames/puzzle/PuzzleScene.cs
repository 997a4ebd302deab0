/*
 * Puts together the puzzle scene in code: Build makes the switched-off templates first, then the
 * controller object, then a canvas holding the screens, and stores each screen in a field of
 * UIControllerP. The screens come from Screen, which makes them inactive, and HomeScreen and
 * GameScreen add components and children to such a screen. GameScreen needs the cell and bomb
 * templates, so these have to exist before it runs. Components find each other through the fields
 * assigned here, so an object added without its assignment stays unknown to the component that
 * uses it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>
/// Builds the scene "G Puzzle". Layout is in canvas units around the origin: the board above
/// the middle, the tray of three containers under it, every screen a child of the canvas.
/// </summary>
public static class PuzzleScene
{
    public const string SCENE_NAME = "G Puzzle";
    /// <summary>
    /// The timer bar is placed from this value as well, at 120 + 400 = 520, so moving the board
    /// moves the bar with it.
    /// </summary>
    public const float BOARD_Y = 120f;
    public const float TRAY_Y = -420f;
    public const float CONTAINER_SPACING = 220f;

    /// <summary>
    /// Passes Build as a method and does not run it here; the scene manager gets it under
    /// SCENE_NAME.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SCENE_NAME, Build);

    public static void Build(Scene scene)
    {
        // One settings record for every screen of the scene, unless the build registered its own.
        var resources = scene.Host.Resources;
        // The check keeps a record that is already registered under this path; without it the
        // shipped settings would replace the build's own.
        if (!resources.Contains(GamePlaySettingsP.RESOURCE_PATH))
            resources.Register(GamePlaySettingsP.RESOURCE_PATH, GamePlaySettingsP.Shipped());

        var templates = scene.Create("Templates");
        // Only the parent is switched off. The two templates below it keep their own active flag
        // and are inactive just because of where they hang.
        templates.SetActive(false);
        var cellTemplate = CellTemplate(templates.transform);
        var bombTemplate = BombTemplate(templates.transform);

        var controllerObject = scene.Create("UIController");
        controllerObject.AddComponent<InputManagerP>();
        var ui = controllerObject.AddComponent<UIControllerP>();

        var canvas = scene.Create("Canvas");
        // The home screen is left inactive like the others, so building the scene shows no screen
        // by itself.
        ui.homeScreen = HomeScreen(canvas.transform);
        ui.selectModeScreen = Screen(canvas.transform, ScreenNamesP.SELECT_MODE);
        ui.gameScreen = GameScreen(canvas.transform, cellTemplate, bombTemplate);
        ui.pauseGameScreen = Screen(canvas.transform, ScreenNamesP.PAUSE_GAME);
        ui.pauseGameScreen.AddComponent<PauseGameP>();
        ui.rescueGameScreen = Screen(canvas.transform, ScreenNamesP.RESCUE_GAME);
        ui.rescueGameScreen.AddComponent<RescueGameP>();
        ui.gameOverScreen = Screen(canvas.transform, ScreenNamesP.GAME_OVER);
        ui.gameOverScreen.AddComponent<GameOverP>();
        ui.commonMessageScreen = Screen(canvas.transform, ScreenNamesP.COMMON_MESSAGE_SCREEN);
        ui.commonMessageScreen.AddComponent<CommonMessageScreenP>();
        ui.tipView = Screen(canvas.transform, "TipView");
    }

    private static GameObject Screen(Transform canvas, string screenName)
    {
        // Switched off before the caller adds components, because some act as soon as they are
        // enabled: RescueGameP, for one, pauses the game in OnEnable.
        var screen = new GameObject(screenName, canvas);
        screen.SetActive(false);
        return screen;
    }

    private static GameObject HomeScreen(Transform canvas)
    {
        var home = Screen(canvas, ScreenNamesP.HOME_SCREEN);
        var homeScreen = home.AddComponent<HomeScreenP>();
        homeScreen.classicModeButton = new GameObject("Button_Classic", home.transform);
        homeScreen.timedModeButton = new GameObject("Button_Timed", home.transform);
        homeScreen.blastModeButton = new GameObject("Button_Blast", home.transform);
        homeScreen.advanceModeButton = new GameObject("Button_Advance", home.transform);
        return home;
    }

    /// <summary>
    /// Builds the gameplay screen from the outside in: GamePlayUIP on the screen, GamePlayP and the
    /// generator on the board, the shapes controller on the tray. GamePlayP is tied to the shapes
    /// controller only after the tray is filled, and to GamePlayUIP last.
    /// </summary>
    private static GameObject GameScreen(Transform canvas, GameObject cellTemplate, GameObject bombTemplate)
    {
        var screen = Screen(canvas, ScreenNamesP.GAME_PLAY);
        var gameplayUI = screen.AddComponent<GamePlayUIP>();
        gameplayUI.scoreManager = screen.AddComponent<ScoreManagerP>();

        var board = new GameObject("Board", screen.transform);
        board.transform.localPosition = new Vector3(0f, BOARD_Y, 0f);
        var gamePlay = board.AddComponent<GamePlayP>();
        var generator = board.AddComponent<BoardGeneratorP>();
        generator.blockTemplate = cellTemplate;
        // The cells get a parent of their own under the board, so they share its position but stay
        // apart from other children of the board.
        generator.blockRoot = new GameObject("BlockRoot", board.transform).transform;
        gamePlay.boardGenerator = generator;
        gamePlay.bombTemplate = bombTemplate;

        var tray = new GameObject("BlockShapes", screen.transform);
        tray.transform.localPosition = new Vector3(0f, TRAY_Y, 0f);
        var shapes = tray.AddComponent<BlockShapesControllerP>();
        shapes.blockShapePlacementChecker = tray.AddComponent<BlockShapePlacementCheckerP>();
        // The count is read from the GamePlayUIP added above, so that component has to exist
        // before the tray is filled. Containers enter the list from left to right, matching the
        // number in their names.
        for (int i = 0; i < gameplayUI.containerCount; i++)
        {
            var slot = new GameObject("ShapeContainer-" + i, tray.transform);
            // Centres the row on the tray for odd and even counts: three containers stand at -220,
            // 0 and 220, two would stand at -110 and 110.
            slot.transform.localPosition = new Vector3((i - (gameplayUI.containerCount - 1) * 0.5f) * CONTAINER_SPACING, 0f, 0f);
            shapes.allShapeContainers.Add(slot.AddComponent<ShapeContainerP>());
        }
        gamePlay.blockShapeController = shapes;
        gameplayUI.gamePlay = gamePlay;

        var timer = new GameObject("TimeModeProgressBar", screen.transform);
        timer.transform.localPosition = new Vector3(0f, BOARD_Y + 400f, 0f);
        gameplayUI.timeModeProgresssBar = timer.AddComponent<TimeModeProgresssBarP>();

        var message = new GameObject("InGameMessage", screen.transform);
        gameplayUI.inGameMessage = message.AddComponent<InGameMessageP>();
        // The view is a child of its own because InGameMessageP switches it on and off while its
        // routine runs on the parent, which has to stay active for that.
        gameplayUI.inGameMessage.messageView = new GameObject("MessageView", message.transform);
        gameplayUI.inGameMessage.messageView.SetActive(false);
        return screen;
    }

    private static GameObject CellTemplate(Transform templates)
    {
        var cell = new GameObject("block", templates);
        var block = cell.AddComponent<BlockP>();
        block.blockImage = new GameObject("blockImage", cell.transform);
        block.blockImage.SetActive(false);
        return cell;
    }

    private static GameObject BombTemplate(Transform templates)
    {
        var bomb = new GameObject("Bomb", templates);
        var component = bomb.AddComponent<BombP>();
        component.ringParticle = new GameObject("RingParticle", bomb.transform);
        component.ringParticle.SetActive(false);
        return bomb;
    }
}
