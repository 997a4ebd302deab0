using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>
/// Builds the scene "G Puzzle": one portrait canvas (1080 × 1920, matched to the height) with a column
/// in its middle that holds every screen; the board sits above the middle, the tray of three containers
/// under it, and dialogs open over a dimmed backdrop. Sizes are canvas units.
/// </summary>
public static partial class PuzzleScene
{
    public const string SCENE_NAME = "G Puzzle";
    public static readonly Vector2 REFERENCE = new(1080f, 1920f);

    public const float BOARD_Y = 60f;
    public const float BOARD_BACKDROP = 960f;
    public const float TRAY_Y = -690f;
    public const float CONTAINER_SPACING = 340f;

    public static void Register(SceneManager scenes) => scenes.Register(SCENE_NAME, Build);

    public static void Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        // One settings record, theme and text file for every screen of the scene, unless the build registered its own.
        if (!resources.Contains(GamePlaySettingsP.RESOURCE_PATH))
        {
            resources.Register(GamePlaySettingsP.RESOURCE_PATH, GamePlaySettingsP.Shipped());
        }

        if (!resources.Contains(ThemeManagerP.DEFAULT_THEME_PATH))
        {
            resources.RegisterFactory(ThemeManagerP.DEFAULT_THEME_PATH, DefaultThemeP.Build);
        }

        if (!resources.Contains(EnglishTextP.RESOURCE_PATH))
        {
            resources.Register(EnglishTextP.RESOURCE_PATH, EnglishTextP.XML);
        }

        var ui = new PuzzleUiP(resources.Load<UIThemeP>(ThemeManagerP.DEFAULT_THEME_PATH) ?? DefaultThemeP.Build());

        var templates = scene.Create("Templates");
        templates.SetActive(false);
        var cellTemplate = CellTemplate(ui, templates.transform);
        var bombTemplate = BombTemplate(ui, templates.transform);

        var controllerObject = scene.Create("UIController");
        // The profile first: the others read its switches and settings as they wake.
        controllerObject.AddComponent<ProfileManagerP>();
        controllerObject.AddComponent<ThemeManagerP>();
        controllerObject.AddComponent<LocalizationManagerP>();
        controllerObject.AddComponent<InputManagerP>();
        controllerObject.AddComponent<GameProgressTrackerP>();
        controllerObject.AddComponent<SessionManagerP>();
        controllerObject.AddComponent<DailyRewardManagerP>();
        var controller = controllerObject.AddComponent<UIControllerP>();
        // Named for the room's video service, which pays the free-gems video on it.
        scene.Create(CurrencyManagerP.OBJECT_NAME).AddComponent<CurrencyManagerP>();
        PuzzleSoundsP.AddController(scene.Create("AudioController"));

        var canvas = UiFactory.CreateCanvas(scene, "Canvas", REFERENCE, matchWidthOrHeight: 1f);
        var scaling = canvas.gameObject.AddComponent<CanvasScaleHandlerP>();
        var background = ui.Picture("Background", canvas.transform, "background");
        background.rectTransform.Stretch();
        background.raycastTarget = false;

        var column = ui.Group("SafeArea", canvas.transform, UiBuilder.Anchor.Center, Vector2.Zero, REFERENCE);
        scaling.column = column;
        scaling.layouts = controller.landscapeLayouts;
        var screens = ui.Group("Screens", column, UiBuilder.Anchor.Center, Vector2.Zero, REFERENCE).Stretch();
        var overlay = ui.Group("Overlay", column, UiBuilder.Anchor.Center, Vector2.Zero, REFERENCE).Stretch();

        controller.homeScreen = HomeScreen(ui, screens, controller);
        var home = controller.homeScreen.GetComponent<HomeScreenP>()!;
        controller.gameScreen = GameScreen(ui, screens, cellTemplate, bombTemplate, controller);
        controller.gameScreen_Tutorial = TutorialScreen(ui, screens, cellTemplate, bombTemplate, controller);
        controller.selectModeScreen = SelectModeScreen(ui, screens, home);
        controller.pauseGameScreen = PauseScreen(ui, screens);
        controller.rescueGameScreen = RescueScreen(ui, screens);
        controller.gameOverScreen = GameOverScreen(ui, screens, controller);
        controller.settingScreen = SettingsScreen(ui, screens);
        controller.shopScreen = ShopScreen(ui, screens);
        controller.consentScreen = ConsentScreen(ui, screens);
        controller.reviewScreen = ReviewScreen(ui, screens);
        controller.selectThemeScreen = ThemeScreen(ui, screens);
        controller.lanagueSelectionScreen = LanguageScreen(ui, screens);
        controller.dailyRewardScreen = DailyRewardScreen(ui, screens);
        controller.rewardConfirmationScreen = RewardConfirmationScreen(ui, screens);
        controller.commonMessageScreen = MessageScreen(ui, screens);
        controller.currencyBalanceButton = CurrencyBalance(ui, overlay);
        controller.ShopButtonGemsIcon = controller.currencyBalanceButton.transform.Find("ShopButtonGemsIcon");
        controller.RuntimeEffectSpawnParent = overlay;
        controller.tipView = TipView(ui, overlay);
    }

    /// <summary>A dialog page: the dimmed backdrop and a centred panel; returns the page and the panel.</summary>
    private static (GameObject Page, RectTransform Panel) Dialog(PuzzleUiP ui, Transform screens, string name, Vector2 size, string titleText, out Text title)
    {
        var page = ui.Screen(name, screens);
        ui.Dim(page.transform);
        var panel = ui.Panel("Panel", page.transform, Vector2.Zero, size);
        var frame = ui.Tint(UiFactory.CreateImage("Frame", panel.transform, ui.Color("PanelBorder"), ui.Rounded(size, 48f, border: true)), "PanelBorder");
        frame.rectTransform.Stretch();
        frame.raycastTarget = false;
        title = ui.Label("Title", panel.transform, UiBuilder.Anchor.Top, new Vector2(0f, -90f), new Vector2(size.X - 160f, 110f), titleText, 72, "Title", bold: true);
        return (page, panel.rectTransform);
    }

}
