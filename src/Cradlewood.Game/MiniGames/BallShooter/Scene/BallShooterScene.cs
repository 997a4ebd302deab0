/*
 * Assembles the whole shooter scene in one pass and connects its parts by assigning fields
 * directly. Build makes the art first, then camera, manager and statistics, then templates and
 * field, and last the canvas with HUD, panels and loading screen. The order matters, since each
 * stage takes objects made by earlier ones: the field needs the ball from the templates, and the
 * panels need the HUD. The back key and hub link come early as components but are filled at the
 * end, once their targets exist.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>
/// Builds the scene "G Ball Shooter": an orthographic field 5.625 units wide (walls left, right and top, the
/// boundary strip under the shooter), the block, laser, ball and boss templates, and one canvas of 1080 × 1920
/// over it: money and level on top, the boss bar, the tabs at the bottom and the screens that open over play.
/// </summary>
public static partial class BallShooterScene
{
    public const string SCENE_NAME = "G Ball Shooter";
    public const string GAME_ROOT = "BallShooter_Game";
    public const string CAMERA = "Camera_BallShooter";
    public const string CANVAS = "Canvas_BallShooter";
    public static readonly Vector2 REFERENCE = new(1080f, 1920f);

    /// <summary>
    /// Passes Build on as a delegate, so nothing is created by this call itself.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(SCENE_NAME, Build);

    public static void Build(Scene scene)
    {
        var art = new BallShooterArtBS();
        var ui = new ShooterUiBS(art);
        var host = scene.Host;
        // Balls pass through each other; this relies on Ball putting its object on the BALLS
        // layer.
        host.Physics2D.IgnoreLayerCollision(BallShooterLayersBS.BALLS, BallShooterLayersBS.BALLS);

        var root = scene.Create("BallShooter");
        var link = root.AddComponent<ShooterHubLinkBS>();
        var back = root.AddComponent<ShooterBackKeyBS>();
        BallShooterSoundsBS.AddTo(scene.Create("SoundsBS"));
        var soundSwitch = scene.Create("SoundManagerBS").AddComponent<SoundManagerBS>();
        soundSwitch.soundOn = art.SoundOn;
        soundSwitch.soundOff = art.SoundOff;

        var scaler = BuildCamera(scene, art, out var bg);
        var templates = scene.Create("TemplatesBS");
        // Must come before BuildTemplates, so that blocks, laser and the burst with playOnAwake
        // are created under an inactive parent.
        templates.SetActive(false);

        var game = scene.Create(GAME_ROOT);
        // The game root stays off while everything under it is wired; BuildLoading receives it
        // further down.
        game.SetActive(false);
        var generated = scene.Create("Generated_Objects", game.transform);

        var managerObject = scene.Create("GameManagerBS", game.transform);
        var manager = managerObject.AddComponent<GameManagerBS>();
        manager.generatedObjects = generated;
        manager.bg = bg;
        manager.bgs.AddRange(art.Backgrounds);
        manager.colors.AddRange(BallShooterArtBS.Colors);
        manager.fadeColors.AddRange(BallShooterArtBS.FadeColors);

        var statsObject = scene.Create("StatisticsBS", game.transform);
        var stats = statsObject.AddComponent<StatisticsBS>();
        var barObject = scene.Create("LevelBarBS", game.transform);
        var bar = barObject.AddComponent<LevelBarBS>();
        stats.levelBar = bar;
        var toast = scene.Create("ToastBS", game.transform).AddComponent<ToastBS>();

        // The manager must exist by now, because its lists are filled here, and the returned ball
        // goes straight into BuildField.
        var ball = BuildTemplates(scene, art, templates.transform, manager);
        var player = BuildField(scene, art, game.transform, scaler, ball);

        // The camera scaler turns the reference to the window's shape every frame.
        var canvas = UiFactory.CreateCanvas(scene, CANVAS, new Vector2(1920f, 1920f), matchWidthOrHeight: 1f, sortingOrder: 5);
        // Completes the scaler from BuildCamera, which could not know the canvas yet; the square
        // reference above is only the starting value.
        scaler.scaler = canvas.GetComponent<CanvasScaler>();
        var hud = BuildHud(scene, ui, canvas.transform, manager, stats, bar, soundSwitch, toast);
        var panels = BuildPanels(ui, canvas.transform, manager, stats, bar, soundSwitch, hud);

        manager.tutorialMsg = hud.Tutorial;
        manager.minusText = hud.MinusText;
        // Read from the hierarchy, so BuildHud must have placed the text under its parent before
        // this.
        manager.minusTextParent = hud.MinusText.transform.parent;
        manager.bossProgress = hud.BossBar;

        var loading = BuildLoading(ui, canvas.transform, game);

        link.backgroundGoHome = panels.GoHomeBackground;
        link.formGoHome = panels.GoHomeForm;
        link.managers.AddRange([managerObject, statsObject, barObject, player.gameObject, generated]);

        // UpgradeHolder and Settings get no entry in closers. The other three do, because closing
        // them has to run a method of the bar or the statistics, such as collecting the money.
        back.screens.AddRange([panels.UpgradeHolder, panels.Settings, panels.Offline, panels.GameOver, panels.LevelUp]);
        back.closers[panels.LevelUp] = bar.CollectMoneyFromLevelUp;
        back.closers[panels.GameOver] = bar.CloseGameOver;
        back.closers[panels.Offline] = stats.CollectMoneyFromOfflineIncome;
        back.screens.Add(loading);
        // An empty closer, so running it leaves the loading screen as it is.
        back.closers[loading] = () => { };
    }
}
