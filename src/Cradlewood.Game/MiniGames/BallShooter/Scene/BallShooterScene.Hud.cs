/*
 * Builds the interface that stays on screen during play, and the loading page. BuildHud creates
 * the bars, the tutorial and the toast, and stores the labels and images that change later
 * straight into the stats, level bar and toast objects. What other steps must switch or wire comes
 * back in the Hud record. It has to run before BuildPanels, which takes that record and gives the
 * settings and tab buttons their real handlers.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

public static partial class BallShooterScene
{
    public const string BUTTON_HOME = "Button_Home_BS";
    public const string BUTTON_SETTINGS = "Button_Settings_BS";
    public const string BUTTON_TAB_UPGRADES = "Button_Open_Upgrades_BS";
    public const string BUTTON_TAB_BOOSTS = "Button_Open_Boosts_BS";
    public const string BUTTON_TAB_QUESTS = "Button_Open_Quests_BS";
    /// <summary>
    /// Shown as it stands on the tutorial panel; the line breaks are part of the layout.
    /// </summary>
    public const string TUTORIAL_TEXT = "Hold the mouse above the cannon to aim.\nBalls fire by themselves: break the blocks before they reach the red line!\nClick a block to hit it too.";

    /// <summary>The parts of the always-shown interface that other parts wire to.</summary>
    private sealed record Hud(GameObject Tutorial, GameObject MinusText, GameObject BossBar, Transform Column, Button Home, Button Settings,
        Button Upgrades, Button Boosts, Button Quests);

    private static Hud BuildHud(Scene scene, ShooterUiBS ui, Transform canvas, GameManagerBS manager, StatisticsBS stats, LevelBarBS bar,
        SoundManagerBS soundSwitch, ToastBS toast)
    {
        // A column as wide as the field: stretched to the window's height, the canvas scaler keeps its width.
        var column = ui.Group("Column", canvas, UiBuilder.Anchor.Center, Vector2.Zero, REFERENCE);
        // Both anchors share x 0.5, so sizeDelta.X is the real width, while on y they span the
        // parent and the 0 adds nothing. Children anchored to the column's top or bottom therefore
        // follow the window's edges.
        column.anchorMin = new Vector2(0.5f, 0f);
        column.anchorMax = new Vector2(0.5f, 1f);
        column.sizeDelta = new Vector2(REFERENCE.X, 0f);

        // Waves come in from above the field: a strip over the whole width hides them until they pass under the bar.
        var backdrop = UiFactory.CreateImage("Top_Backdrop", canvas, BallShooterArtBS.Night);
        backdrop.rectTransform.anchorMin = new Vector2(0f, 1f);
        backdrop.rectTransform.anchorMax = new Vector2(1f, 1f);
        backdrop.rectTransform.pivot = new Vector2(0.5f, 1f);
        // The anchors span the canvas from left to right, so a width of 0 means the full width,
        // wider than the column on a broad window. With the pivot at the top, the 190 units hang
        // down from the window's edge.
        backdrop.rectTransform.sizeDelta = new Vector2(0f, 190f);
        backdrop.rectTransform.anchoredPosition = Vector2.Zero;
        backdrop.raycastTarget = false;
        // Siblings are drawn in order, and the column was created first. Without this move the
        // strip would be painted over the top bar.
        backdrop.transform.SetSiblingIndex(0);

        // The bars take the pointer so that a press on them does not also count as a press on the
        // field; the boss, tutorial and toast panels let it through.
        var top = ui.Panel("Top_Bar", column, UiBuilder.Anchor.Top, new Vector2(0f, -10f), new Vector2(1060f, 170f), BallShooterArtBS.Panel, takesPointer: true);
        // The operations object is looked up at each click, not while building, and a click does
        // nothing if there is none.
        var home = ui.IconButton(BUTTON_HOME, top.transform, UiBuilder.Anchor.Left, new Vector2(80f, 0f), 120f, ui.Art.Home, () => ShooterHubBS.Operations(scene.Host)?.ShowFormGoHome(), out _);
        // The empty action is deliberate: Settings adds the handler once the page it toggles
        // exists.
        var settings = ui.IconButton(BUTTON_SETTINGS, top.transform, UiBuilder.Anchor.Right, new Vector2(-80f, 0f), 120f, ui.Art.Gear, () => { }, out _);
        stats.moneySuffixText = ui.Label("Money_Text", top.transform, UiBuilder.Anchor.Top, new Vector2(0f, -45f), new Vector2(700f, 70f), "0", 58, BallShooterArtBS.Gold, bold: true);
        bar.lv1 = ui.Label("Level_Text", top.transform, UiBuilder.Anchor.Left, new Vector2(250f, -40f), new Vector2(200f, 50f), "LEVEL  0", 34, bold: true);
        bar.fillImage = ui.Bar("Level_Bar", top.transform, UiBuilder.Anchor.Center, new Vector2(90f, -40f), new Vector2(420f, 40f), BallShooterArtBS.Green);
        // ui.Bar returns the inner fill image, so the text is attached to its parent and stands
        // beside the fill, not under it.
        bar.progress = ui.Label("Level_Progress", bar.fillImage.transform.parent!, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(420f, 40f), "0 / 100", 28, bold: true);
        var minusHolder = ui.Group("Minus_Holder", top.transform, UiBuilder.Anchor.Center, new Vector2(0f, -300f), new Vector2(10f, 10f));
        var minus = ui.Label("Minus_Text", minusHolder, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(300f, 60f), "-10%", 46, new Color(1f, 0.35f, 0.45f), bold: true);
        // Hidden from the start; the object is handed on in Hud as MinusText so that other code
        // can show it.
        minus.gameObject.SetActive(false);
        bar.upgradeButton = ui.Group("Upgrade_Button", top.transform, UiBuilder.Anchor.Center, Vector2.Zero, Vector2.One).gameObject;
        bar.upgradeButton.SetActive(false);

        var boss = ui.Panel("Boss_Bar", column, UiBuilder.Anchor.Top, new Vector2(0f, -200f), new Vector2(700f, 60f), new Color(0.25f, 0.05f, 0.1f, 0.85f), takesPointer: false);
        ui.Label("Boss_Title", boss.transform, UiBuilder.Anchor.Left, new Vector2(75f, 0f), new Vector2(140f, 50f), "BOSS", 34, new Color(1f, 0.5f, 0.55f), bold: true);
        var bossProgress = boss.gameObject.AddComponent<BossProgressionBS>();
        bossProgress.fillImage = ui.Bar("Boss_Fill", boss.transform, UiBuilder.Anchor.Right, new Vector2(-265f, 0f), new Vector2(500f, 34f), new Color(1f, 0.3f, 0.4f));
        // The bar starts hidden and is returned in Hud as BossBar. Its fill image is already set
        // by then, so showing the object is enough to see it.
        boss.gameObject.SetActive(false);

        var bottom = ui.Panel("Bottom_Bar", column, UiBuilder.Anchor.Bottom, new Vector2(0f, 95f), new Vector2(1060f, 170f), BallShooterArtBS.Panel, takesPointer: true);
        // The three tab buttons also start with empty actions. UpgradeHolder adds listeners that
        // open its sheet on tab 0, 1 or 2, in the order the buttons stand here.
        var upgrades = ui.Button(BUTTON_TAB_UPGRADES, bottom.transform, UiBuilder.Anchor.Center, new Vector2(-345f, 0f), new Vector2(320f, 120f), BallShooterArtBS.Purple, "UPGRADES", () => { });
        var boosts = ui.Button(BUTTON_TAB_BOOSTS, bottom.transform, UiBuilder.Anchor.Center, new Vector2(0f, 0f), new Vector2(320f, 120f), BallShooterArtBS.Orange, "BOOSTS", () => { });
        var quests = ui.Button(BUTTON_TAB_QUESTS, bottom.transform, UiBuilder.Anchor.Center, new Vector2(345f, 0f), new Vector2(320f, 120f), BallShooterArtBS.Purple, "QUESTS", () => { });

        // The panel covers the middle of the field, so it must not take the pointer: its own text
        // tells the player to aim and click there.
        var tutorial = ui.Panel("Tutorial_Msg", column, UiBuilder.Anchor.Center, new Vector2(0f, 150f), new Vector2(900f, 420f), BallShooterArtBS.Panel, takesPointer: false);
        var tutorialIcon = UiFactory.CreateImage("Tutorial_Icon", tutorial.transform, Color.white, ui.Art.Ball);
        tutorialIcon.rectTransform.Place(UiBuilder.Anchor.Top, new Vector2(0f, -70f), new Vector2(80f, 80f));
        tutorialIcon.raycastTarget = false;
        var random = tutorialIcon.gameObject.AddComponent<RandomSpriteBS>();
        random.image = tutorialIcon;
        // Added to the component's existing list, which gives it three pictures to choose from for
        // the icon.
        random.sprites.AddRange([ui.Art.Ball, ui.Art.LaserCore, ui.Art.BlockGem]);
        ui.Label("Tutorial_Text", tutorial.transform, UiBuilder.Anchor.Center, new Vector2(0f, -40f), new Vector2(840f, 300f), TUTORIAL_TEXT, 38);
        tutorial.gameObject.SetActive(false);

        var toastMessage = ui.Panel("Toast_Message", column, UiBuilder.Anchor.Center, new Vector2(0f, 420f), new Vector2(760f, 110f), new Color(0f, 0f, 0f, 0.75f), takesPointer: false);
        toast.messageObject = toastMessage.gameObject;
        toast.messageText = ui.Label("Toast_Text", toastMessage.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(720f, 100f), "", 42, bold: true);
        // ToastBS.Awake hides the message object only if it is already assigned, so the panel is
        // hidden here as well, right after the assignment.
        toastMessage.gameObject.SetActive(false);

        return new Hud(tutorial.gameObject, minus.gameObject, boss.gameObject, column, home, settings, upgrades, boosts, quests);
    }

    /// <summary>
    /// Makes a full page in the night colour that, unlike the other pages, is switched on at once.
    /// The component on it is handed the game object it works with.
    /// </summary>
    private static GameObject BuildLoading(ShooterUiBS ui, Transform canvas, GameObject game)
    {
        var page = ui.Page("Loading_BS", canvas, 1f);
        // Replaces the page's own colour. The lookup relies on ui.Page putting an Image on the
        // page itself.
        page.GetComponent<Image>()!.color = BallShooterArtBS.Night;
        page.SetActive(true);
        var loading = page.AddComponent<LoadingScreenBS>();
        loading.game = game;
        ui.Label("Loading_Title", page.transform, UiBuilder.Anchor.Center, new Vector2(0f, 120f), new Vector2(900f, 140f), "BALL SHOOTER", 96, BallShooterArtBS.Gold, bold: true);
        ui.Label("Loading_Text", page.transform, UiBuilder.Anchor.Center, new Vector2(0f, -40f), new Vector2(900f, 80f), "Loading...", 44);
        var ball = UiFactory.CreateImage("Loading_Ball", page.transform, BallShooterArtBS.Sky, ui.Art.Ball);
        ball.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, -160f), new Vector2(90f, 90f));
        ball.raycastTarget = false;
        return page;
    }
}
