/*
 * Builds the pages that open over the game: the sheet with upgrades, boosts and quests, then
 * settings, offline income, game over, level up and the question before going home. BuildPanels
 * calls one builder per page and returns the page objects in a Panels record. While building, the
 * methods store labels, rows and panels in the stats, level bar and sound objects, and bind button
 * clicks to methods of those objects, so this code holds layout and wiring and the game rules stay
 * there. Rows are made from tables, and their order matters where another list is matched by
 * index.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

public static partial class BallShooterScene
{
    public const string UPGRADE_HOLDER = "Upgrade_Holder";
    public const string LEVEL_UP_PANEL = "Level_Up_Panel";
    public const string GAME_OVER_PANEL = "Game_Over_Panel";
    public const string OFFLINE_PANEL = "Offline_Panel";
    public const string SETTINGS_HOLDER = "Settings_Holder";
    public const string GO_HOME_FORM = "Form_Go_Home_BS";

    /// <summary>Upgrade rows: button name, title, what the value means.</summary>
    public static readonly (string Button, string Title)[] UpgradeNames =
    [
        ("Button_Upgrade_Max_Balls", "Most balls"),
        ("Button_Upgrade_Ball_Damage", "Ball damage"),
        ("Button_Upgrade_Tap_Damage", "Tap damage"),
        ("Button_Upgrade_Ball_Speed", "Ball speed"),
        ("Button_Upgrade_Offline", "Offline income"),
        ("Button_Upgrade_Fire_Rate", "Fire rate"),
    ];

    /// <summary>The quests: id, unlock level, target, kind, reward (money amount, 0 for a boost, -1 for a profile icon) and title.</summary>
    public static readonly (int Id, int Unlock, int Target, LevelBS.Type Type, int Reward, string Title)[] Quests =
    [
        (0, 0, 100, LevelBS.Type.destroyBlock, 1000, "Destroy 100 blocks"),
        (1, 0, 150, LevelBS.Type.tapDamage, 0, "Deal 150 tap damage"),
        (2, 0, 2, LevelBS.Type.completeLevel, 3000, "Complete 2 levels"),
        (3, 1, 3, LevelBS.Type.perfectWave, 5000, "Clear 3 perfect waves"),
        (4, 1, 40, LevelBS.Type.laserDestroy, 6000, "Destroy 40 blocks with lasers"),
        (5, 1, 1, LevelBS.Type.destroyBoss, 8000, "Beat a boss"),
        (6, 2, 3, LevelBS.Type.useBoosters, 0, "Use 3 boosts"),
        (7, 2, 10, LevelBS.Type.tapLevel, 20000, "Tap damage level 10"),
        (8, 3, 10, LevelBS.Type.fireRateLevel, -1, "Fire rate level 10"),
        (9, 3, 2000, LevelBS.Type.destroyBlock, 50000, "Destroy 2000 blocks"),
    ];

    /// <summary>
    /// The go-home background and form are two separate objects under the canvas, unlike the other
    /// panels, so both have to be shown and hidden.
    /// </summary>
    private sealed record Panels(GameObject UpgradeHolder, GameObject Settings, GameObject Offline, GameObject GameOver, GameObject LevelUp,
        GameObject GoHomeBackground, GameObject GoHomeForm);

    /// <summary>
    /// Needs a finished Hud, because the builders add listeners to its buttons. The order of the
    /// calls is also the drawing order under the canvas: the go-home form is made last and so lies
    /// above the other pages.
    /// </summary>
    private static Panels BuildPanels(ShooterUiBS ui, Transform canvas, GameManagerBS manager, StatisticsBS stats, LevelBarBS bar, SoundManagerBS soundSwitch, Hud hud)
    {
        var holder = UpgradeHolder(ui, canvas, stats, hud);
        var settings = Settings(ui, canvas, manager, stats, soundSwitch, hud);
        var offline = OfflinePanel(ui, canvas, stats);
        var gameOver = GameOverPanel(ui, canvas, bar);
        var levelUp = LevelUpPanel(ui, canvas, bar);
        var (goHomeBack, goHomeForm) = GoHomeForm(ui, canvas);
        return new Panels(holder, settings, offline, gameOver, levelUp, goHomeBack, goHomeForm);
    }

    /// <summary>
    /// Makes the titled box that most pages share and returns its transform as the parent for their
    /// controls. The title is 60 units narrower than the card, so a card 860 wide gets a title 800
    /// wide. With y left at 0 the card sits in the middle of the page.
    /// </summary>
    private static RectTransform Card(ShooterUiBS ui, GameObject page, Vector2 size, string title, float y = 0f)
    {
        var card = ui.Panel("Card", page.transform, UiBuilder.Anchor.Center, new Vector2(0f, y), size, BallShooterArtBS.Panel);
        ui.Label("Title", card.transform, UiBuilder.Anchor.Top, new Vector2(0f, -70f), new Vector2(size.X - 60f, 90f), title, 64, BallShooterArtBS.Gold, bold: true);
        return card.rectTransform;
    }

    /// <summary>
    /// Builds one sheet with three pages stacked in the same place, of which one is active at a
    /// time. The tab buttons on the sheet and the three buttons of the bottom bar lead to the same
    /// switch.
    /// </summary>
    private static GameObject UpgradeHolder(ShooterUiBS ui, Transform canvas, StatisticsBS stats, Hud hud)
    {
        var page = ui.Page(UPGRADE_HOLDER, canvas, 0.35f);
        stats.upgradeHolder = page;
        // The sheet stands on the window's bottom whatever its height.
        var sheet = ui.Panel("Sheet", page.transform, UiBuilder.Anchor.Bottom, new Vector2(0f, 20f), new Vector2(1060f, 1100f), BallShooterArtBS.Panel);

        stats.moneyText = ui.Label("Money_Full_Text", sheet.transform, UiBuilder.Anchor.Top, new Vector2(0f, -165f), new Vector2(900f, 60f), "0", 46, BallShooterArtBS.Gold, bold: true);
        ui.Button("Button_Close_Upgrades", sheet.transform, UiBuilder.Anchor.TopRight, new Vector2(-70f, -60f), new Vector2(90f, 90f), new Color(0.8f, 0.25f, 0.35f), "X", () => page.SetActive(false), 48);

        var upgradesPage = ui.Group("Upgrades_Page", sheet.transform, UiBuilder.Anchor.Center, new Vector2(0f, -95f), new Vector2(1000f, 920f));
        var questsPage = ui.Group("Quests_Page", sheet.transform, UiBuilder.Anchor.Center, new Vector2(0f, -95f), new Vector2(1000f, 920f));
        var boostsPage = ui.Group("Boosts_Page", sheet.transform, UiBuilder.Anchor.Center, new Vector2(0f, -95f), new Vector2(1000f, 920f));
        // The index must match captions and the numbers passed to Open: 0 upgrades, 1 boosts, 2
        // quests. The groups above are created in a different order, so this array is what ties a
        // tab to its page.
        var pages = new[] { upgradesPage.gameObject, boostsPage.gameObject, questsPage.gameObject };

        var tabs = sheet.gameObject.AddComponent<ButtonGroupBS>();
        tabs.color1 = BallShooterArtBS.PanelLight;
        tabs.largeSize = new Vector2(270f, 100f);
        tabs.smallSize = new Vector2(250f, 86f);
        string[] captions = ["Upgrades", "Boosts", "Quests"];
        for (int i = 0; i < 3; i++)
        {
            // The left offsets are 30, 295 and 560: a step of 265 for buttons 250 wide leaves 15
            // between them. The action is empty because the button group handles the clicks.
            tabs.buttons.Add(ui.Button("Tab_" + captions[i], sheet.transform, UiBuilder.Anchor.TopLeft, new Vector2(30f + i * 265f, -60f), tabs.smallSize, tabs.color1, captions[i], () => { }, 40));
        }
        // Turns on the page with the chosen index and turns off the other two; an index outside 0
        // to 2 would leave the sheet empty.
        tabs.selected = index =>
        {
            for (int p = 0; p < pages.Length; p++)
            {
                pages[p].SetActive(p == index);
            }
        };

        UpgradeRows(ui, upgradesPage, stats);
        QuestRows(ui, questsPage, stats);
        BoostButtons(ui, boostsPage, stats);
        // The upgrades page is left active, so the sheet has one visible page even before a tab
        // has been chosen.
        questsPage.gameObject.SetActive(false);
        boostsPage.gameObject.SetActive(false);

        // Shows the sheet first and then goes through the tab's own click, so the marked tab and
        // the visible page change together. Switching the page directly here would leave the tab
        // buttons behind.
        void Open(int tab)
        {
            page.SetActive(true);
            tabs.click(tabs.buttons[tab]);
        }
        hud.Upgrades.onClick.AddListener(_ => Open(0));
        hud.Boosts.onClick.AddListener(_ => Open(1));
        hud.Quests.onClick.AddListener(_ => Open(2));
        return page;
    }

    /// <summary>
    /// Creates one row per entry of UpgradeNames and stores it in stats.rows under the same index.
    /// The value, level and price texts start empty and are left for the stats object to fill.
    /// </summary>
    private static void UpgradeRows(ShooterUiBS ui, RectTransform page, StatisticsBS stats)
    {
        // Matched to UpgradeNames by position: entry 3 is "Ball speed" and buys with
        // UpgradeBallSpeed. A new upgrade needs an entry at the same place in both lists and a
        // slot in stats.rows; swapping entries in one list alone would make a button buy the wrong
        // upgrade.
        Action[] buys = [stats.UpgradeMaxBallNum, stats.UpgradeBallDamage, stats.UpgradeTapDamage, stats.UpgradeBallSpeed, stats.UpgradeOfflineIncome, stats.UpgradeFireRate];
        for (int i = 0; i < UpgradeNames.Length; i++)
        {
            var (buttonName, title) = UpgradeNames[i];
            // Rows are 124 high and 138 apart, which leaves a gap of 14. The offsets run from -66
            // for the first to -756 for the sixth.
            var row = ui.Panel("Upgrade_Row_" + i, page, UiBuilder.Anchor.Top, new Vector2(0f, -66f - i * 138f), new Vector2(980f, 124f), BallShooterArtBS.PanelLight, takesPointer: false);
            var upgrade = row.gameObject.AddComponent<UpgradeRowBS>();
            ui.Label("Title", row.transform, UiBuilder.Anchor.Left, new Vector2(190f, 22f), new Vector2(360f, 60f), title, 42, alignment: TextAnchor.MiddleLeft, bold: true);
            upgrade.valueText = ui.Label("Value", row.transform, UiBuilder.Anchor.Left, new Vector2(190f, -30f), new Vector2(360f, 50f), "", 38, BallShooterArtBS.Sky, TextAnchor.MiddleLeft);
            // Attached to the value label, not to the row, so the level stands at the right end of
            // the value's line and moves with it.
            upgrade.levelText = ui.Label("Level", upgrade.valueText.transform, UiBuilder.Anchor.Right, new Vector2(-20f, 0f), new Vector2(160f, 50f), "", 32, Color.white.WithAlpha(0.7f), TextAnchor.MiddleRight);
            var buy = ui.Button(buttonName, row.transform, UiBuilder.Anchor.Right, new Vector2(-160f, 0f), new Vector2(280f, 105f), StatisticsBS.PRICE_GREY, "", buys[i]);
            // Kept so that the price's background can be recoloured later; it starts in
            // PRICE_GREY. The cast fails if the button's target graphic is not an Image.
            upgrade.priceBackground = (Image)buy.targetGraphic!;
            // The button was made with an empty caption, and this separate label carries the
            // price, because the row needs a reference to the text it updates.
            upgrade.priceText = ui.Label("Price", buy.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(260f, 90f), "", 46, BallShooterArtBS.Night, bold: true);
            stats.rows[i] = upgrade;
        }
    }

    /// <summary>
    /// Creates one LevelBS per entry of Quests, copies the entry's rules into it and hands it the
    /// objects it switches. The lock, the Collect button and the check mark share one place at the
    /// right end of the row, so just one of them should be active at a time. A new row starts with
    /// the lock showing.
    /// </summary>
    private static void QuestRows(ShooterUiBS ui, RectTransform page, StatisticsBS stats)
    {
        for (int i = 0; i < Quests.Length; i++)
        {
            var (id, unlock, target, type, reward, title) = Quests[i];
            // Rows are 82 high and 90 apart, so ten fit on the page: the last stands at -44 - 9 *
            // 90 = -854.
            var row = ui.Panel("Quest_" + id, page, UiBuilder.Anchor.Top, new Vector2(0f, -44f - i * 90f), new Vector2(980f, 82f), BallShooterArtBS.PanelLight, takesPointer: false);
            var quest = row.gameObject.AddComponent<LevelBS>();
            quest.id = id;
            quest.levelToUnlock = unlock;
            quest.allProgression = target;
            // QuestsBS.Advance compares this value, so quests of the same kind move together:
            // quests 0 and 9 both count destroyed blocks, one to 100 and the other to 2000.
            quest.type = type;
            // The sign of the reward picks the text: quest 0 shows its 1000 as money, quest 1 with
            // 0 shows "Boost" and quest 8 with -1 shows "Icon". The click handler below splits the
            // cases the same way, and the two must stay in step.
            string rewardText = reward > 0 ? ShooterMoneyBS.GetSuffix(reward) : reward == 0 ? "Boost" : "Icon";
            ui.Label("Title", row.transform, UiBuilder.Anchor.Left, new Vector2(230f, 14f), new Vector2(420f, 44f), title, 30, alignment: TextAnchor.MiddleLeft);
            quest.fillBar = ui.Bar("Bar", row.transform, UiBuilder.Anchor.Left, new Vector2(230f, -22f), new Vector2(420f, 22f), BallShooterArtBS.Green);
            quest.progressText = ui.Label("Progress", row.transform, UiBuilder.Anchor.Center, new Vector2(40f, 0f), new Vector2(140f, 44f), "", 28, Color.white.WithAlpha(0.8f));
            ui.Label("Reward", row.transform, UiBuilder.Anchor.Right, new Vector2(-280f, 0f), new Vector2(120f, 44f), rewardText, 28, BallShooterArtBS.Gold);
            var button = ui.Button("Button_Quest_" + id, row.transform, UiBuilder.Anchor.Right, new Vector2(-130f, 0f), new Vector2(220f, 70f), BallShooterArtBS.Green, "Collect", () => { }, 34);
            // The handler captures quest, reward and id, which are declared inside the loop, so
            // each button keeps the values of its own row. Using i here would not work: the loop
            // shares one i, which has reached the end by the time of a click.
            button.onClick.AddListener(_ =>
            {
                if (reward > 0)
                {
                    quest.CollectMoney(reward);
                }
                else if (reward == 0)
                {
                    quest.ActivateBooster();
                }
                else
                {
                    // Every negative reward ends here; the icon is asked for by the quest's id,
                    // not by the reward value.
                    quest.UnlockProfileIcon(id);
                }
            });
            quest.button = button.gameObject;
            button.gameObject.SetActive(false);
            var locked = UiFactory.CreateImage("Locked", row.transform, Color.white.WithAlpha(0.85f), ui.Art.Lock);
            locked.rectTransform.Place(UiBuilder.Anchor.Right, new Vector2(-130f, 0f), new Vector2(60f, 60f));
            locked.raycastTarget = false;
            // A child of the lock picture, so it disappears with the lock and needs no switch of
            // its own.
            ui.Label("Unlock_Level", locked.transform, UiBuilder.Anchor.Left, new Vector2(-70f, 0f), new Vector2(140f, 40f), "Lv " + unlock, 26);
            quest.locked = locked.gameObject;
            var done = UiFactory.CreateImage("Done", row.transform, Color.white, ui.Art.Check);
            done.rectTransform.Place(UiBuilder.Anchor.Right, new Vector2(-130f, 0f), new Vector2(64f, 64f));
            // The check mark lies over the place of the Collect button and is created after it, so
            // it must not catch the pointer.
            done.raycastTarget = false;
            done.gameObject.SetActive(false);
            quest.completedIndicator = done.gameObject;
            // QuestsBS.Advance reaches quests through this list, so a quest that is not added here
            // gets no progress from it.
            stats.levels.Add(quest);
        }
    }

    /// <summary>
    /// Builds three rows whose buttons call the stats methods directly. The times and factors in
    /// the info texts are plain words: the effects are set in those methods, so a change there
    /// needs a change of text here.
    /// </summary>
    private static void BoostButtons(ShooterUiBS ui, RectTransform page, StatisticsBS stats)
    {
        (string Name, string Title, string Info, Color Color, Action Act)[] boosts =
        [
            ("Button_Boost_Penta_Earnings", "x5 EARNINGS", "Watch a video: balls hit twice and pay extra for 2 minutes", BallShooterArtBS.Orange, stats.BoostPentaEarnings),
            ("Button_Boost_Collect_Money", "FREE MONEY", "Watch a video: collect a pile of money at once", BallShooterArtBS.Green, stats.BoostCollectMoney),
            ("Button_Boost_Tap_Booster", "x5 TAPS", "Watch a video: taps hit five times as hard for 1 minute", BallShooterArtBS.Sky, stats.BoostTapBooster),
        ];
        for (int i = 0; i < boosts.Length; i++)
        {
            var b = boosts[i];
            // Rows are 230 high and 260 apart, at -120, -380 and -640, which leaves 30 between
            // them.
            var row = ui.Panel("Boost_Row_" + i, page, UiBuilder.Anchor.Top, new Vector2(0f, -120f - i * 260f), new Vector2(980f, 230f), BallShooterArtBS.PanelLight, takesPointer: false);
            ui.Label("Info", row.transform, UiBuilder.Anchor.Left, new Vector2(260f, 0f), new Vector2(480f, 200f), b.Info, 34, alignment: TextAnchor.MiddleLeft);
            ui.Button(b.Name, row.transform, UiBuilder.Anchor.Right, new Vector2(-210f, 0f), new Vector2(380f, 150f), b.Color, b.Title, b.Act, 46);
        }
    }

    /// <summary>
    /// Builds the settings page and connects it to the gear button of the top bar, which had no
    /// action until now. The controls call the game manager, the stats and the sound switch; only
    /// the pause state is kept here.
    /// </summary>
    private static GameObject Settings(ShooterUiBS ui, Transform canvas, GameManagerBS manager, StatisticsBS stats, SoundManagerBS soundSwitch, Hud hud)
    {
        var page = ui.Page(SETTINGS_HOLDER, canvas, 0.55f);
        var toggle = hud.Settings.gameObject.AddComponent<SettingsButtonBS>();
        toggle.settingsHolder = page;
        hud.Settings.onClick.AddListener(_ => toggle.ChangeState());
        var card = Card(ui, page, new Vector2(860f, 900f), "SETTINGS");
        // Starts with the sound-on picture. The icon image comes back through the out parameter
        // and goes to the sound switch, so that it can change the picture.
        ui.IconButton("Button_Sound_BS", card, UiBuilder.Anchor.Top, new Vector2(-250f, -230f), 150f, ui.Art.SoundOn, soundSwitch.TurnOnOffSound, out var icon);
        soundSwitch.icon = icon;
        ui.Label("Sound_Title", card, UiBuilder.Anchor.Top, new Vector2(-250f, -340f), new Vector2(260f, 50f), "Sound", 36);
        // Captured by the handler below, so it lives as long as the button does and keeps its
        // value when the page is closed and opened again.
        bool paused = false;
        var pause = ui.Button("Button_Pause_BS", card, UiBuilder.Anchor.Top, new Vector2(0f, -230f), new Vector2(200f, 150f), BallShooterArtBS.PanelLight, "Pause", () => { }, 40);
        // ui.Button returns the button, not its label, so the caption is looked up among the
        // children to be changed later.
        var pauseText = pause.GetComponentInChildren<Text>()!;
        pause.onClick.AddListener(_ =>
        {
            paused = !paused;
            manager.Pause(paused);
            // The caption names what the next click will do, not the present state: "Play" while
            // the game is paused.
            pauseText.text = paused ? "Play" : "Pause";
        });
        ui.Button("Button_Change_Bg_BS", card, UiBuilder.Anchor.Top, new Vector2(250f, -230f), new Vector2(200f, 150f), BallShooterArtBS.PanelLight, "New sky", manager.ChangeBg, 38);

        ui.Label("Speed_Title", card, UiBuilder.Anchor.Top, new Vector2(0f, -450f), new Vector2(700f, 60f), "Block speed", 40, bold: true);
        var track = ui.Panel("Speed_Slider", card, UiBuilder.Anchor.Top, new Vector2(0f, -540f), new Vector2(640f, 50f), new Color(0f, 0f, 0f, 0.45f));
        var slider = track.gameObject.AddComponent<SpeedSliderBS>();
        slider.track = track.rectTransform;
        slider.fill = UiFactory.CreateFilledImage("Fill", track.transform, FillMethod.Horizontal, 0, BallShooterArtBS.Sky, ui.Art.Rounded);
        slider.fill.rectTransform.Stretch(4f, 4f, 4f, 4f);
        // Fill and handle ignore the pointer, so a press or drag anywhere on the slider reaches
        // the track, where the slider component sits.
        slider.fill.raycastTarget = false;
        var handle = UiFactory.CreateImage("Handle", track.transform, Color.white, ui.Art.Ball);
        handle.rectTransform.Place(UiBuilder.Anchor.Left, Vector2.Zero, new Vector2(80f, 80f));
        handle.raycastTarget = false;
        slider.handle = handle.rectTransform;
        // Maps speeds from 0.2 to 0.6 onto the slider's 0 to 1: a speed of 0.3 gives 0.25 and 0.4
        // gives 0.5. The value is set before the changed callback, so placing the handle here is
        // not reported as a player's choice.
        slider.value = (StatisticsBS.DEFAULT_BLOCK_SPEED - 0.2f) / 0.4f;
        slider.changed = stats.SetBlockSpeed;
        ui.Label("Speed_Slow", card, UiBuilder.Anchor.Top, new Vector2(-280f, -610f), new Vector2(160f, 50f), "slow", 30);
        ui.Label("Speed_Fast", card, UiBuilder.Anchor.Top, new Vector2(280f, -610f), new Vector2(160f, 50f), "fast", 30);
        ui.Button("Button_Destroy_All_BS", card, UiBuilder.Anchor.Bottom, new Vector2(-200f, 60f), new Vector2(360f, 120f), new Color(0.8f, 0.25f, 0.35f), "Clear field", manager.DestroyAllBlocks, 40);
        ui.Button("Button_Close_Settings", card, UiBuilder.Anchor.Bottom, new Vector2(200f, 60f), new Vector2(360f, 120f), BallShooterArtBS.Purple, "Close", () => page.SetActive(false));
        return page;
    }

    /// <summary>
    /// Builds the page with the income earned while away. The amount starts as "0" and its label
    /// goes to the stats object, whose methods also handle both buttons.
    /// </summary>
    private static GameObject OfflinePanel(ShooterUiBS ui, Transform canvas, StatisticsBS stats)
    {
        var page = ui.Page(OFFLINE_PANEL, canvas);
        var card = Card(ui, page, new Vector2(860f, 760f), "WELCOME BACK!");
        ui.Label("Info", card, UiBuilder.Anchor.Top, new Vector2(0f, -190f), new Vector2(760f, 80f), "Your cannon kept earning while you were away", 36);
        // The panel is two levels above the income text.
        var holder = ui.Group("Income_Holder", card, UiBuilder.Anchor.Center, new Vector2(0f, 20f), new Vector2(600f, 140f));
        // The holder is first placed relative to the card and then moved under the page, with true
        // keeping its position on screen. The label's grandparent is now the page; under the card
        // it would be the card. As a later child of the page, the amount is also drawn over the
        // card.
        holder.transform.SetParent(page.transform, true);
        stats.offlineIncomeText = ui.Label("Offline_Income_Text", holder, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(600f, 140f), "0", 96, BallShooterArtBS.Gold, bold: true);
        ui.Button("Button_Offline_Collect", card, UiBuilder.Anchor.Bottom, new Vector2(-190f, 110f), new Vector2(340f, 130f), BallShooterArtBS.Green, "Collect", stats.CollectMoneyFromOfflineIncome);
        ui.Button("Button_Offline_Double", card, UiBuilder.Anchor.Bottom, new Vector2(190f, 110f), new Vector2(340f, 130f), BallShooterArtBS.Orange, "x2 Video", stats.DoubleMoneyOfflineIncome);
        return page;
    }

    /// <summary>
    /// Hands the level bar the page, the glow and the bonus label, and binds both buttons to its
    /// methods. The bar can then fill in the amount and show the page without searching for its
    /// parts.
    /// </summary>
    private static GameObject LevelUpPanel(ShooterUiBS ui, Transform canvas, LevelBarBS bar)
    {
        var page = ui.Page(LEVEL_UP_PANEL, canvas);
        // Created before the card so that the glow, larger than the card, shines out from behind
        // it.
        var effect = UiFactory.CreateImage("Upgrade_Effect", page.transform, BallShooterArtBS.Gold.WithAlpha(0.35f), ui.Art.Glow);
        effect.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, 60f), new Vector2(1200f, 1200f));
        effect.raycastTarget = false;
        bar.upgradeEffect = effect.gameObject;
        var card = Card(ui, page, new Vector2(860f, 760f), "LEVEL UP!");
        ui.Label("Info", card, UiBuilder.Anchor.Top, new Vector2(0f, -190f), new Vector2(760f, 80f), "Bonus for the new level", 38);
        bar.upgradeBonus = ui.Label("Upgrade_Bonus", card, UiBuilder.Anchor.Center, new Vector2(0f, 20f), new Vector2(600f, 140f), "0", 96, BallShooterArtBS.Gold, bold: true);
        ui.Button("Button_Level_Collect", card, UiBuilder.Anchor.Bottom, new Vector2(-190f, 110f), new Vector2(340f, 130f), BallShooterArtBS.Green, "Collect", bar.CollectMoneyFromLevelUp);
        ui.Button("Button_Level_Double", card, UiBuilder.Anchor.Bottom, new Vector2(190f, 110f), new Vector2(340f, 130f), BallShooterArtBS.Orange, "x2 Video", bar.DoubleMoney);
        bar.upgradePanel = page;
        return page;
    }

    /// <summary>
    /// Laid out like the level-up page, with a red glow and a single button. The level bar receives
    /// the page and the glow, and its CloseGameOver does the restart; the 5 in the text is plain
    /// wording and does not control it.
    /// </summary>
    private static GameObject GameOverPanel(ShooterUiBS ui, Transform canvas, LevelBarBS bar)
    {
        var page = ui.Page(GAME_OVER_PANEL, canvas);
        var effect = UiFactory.CreateImage("Game_Over_Effect", page.transform, new Color(1f, 0.2f, 0.3f, 0.3f), ui.Art.Glow);
        effect.rectTransform.Place(UiBuilder.Anchor.Center, new Vector2(0f, 60f), new Vector2(1200f, 1200f));
        effect.raycastTarget = false;
        bar.gameOverEffect = effect.gameObject;
        var card = Card(ui, page, new Vector2(860f, 640f), "GAME OVER");
        ui.Label("Info", card, UiBuilder.Anchor.Center, new Vector2(0f, 30f), new Vector2(760f, 200f), "Too many blocks got through.\nThe level starts again from 5.", 40);
        ui.Button("Button_Try_Again", card, UiBuilder.Anchor.Bottom, new Vector2(0f, 110f), new Vector2(420f, 130f), BallShooterArtBS.Green, "Try again", bar.CloseGameOver);
        bar.gameOverPanel = page;
        return page;
    }

    /// <summary>
    /// Builds the background and the form as siblings, background first so that it lies behind. The
    /// card is made directly, not through Card, because the form is a plain group of the card's own
    /// size and not a full page.
    /// </summary>
    private static (GameObject Background, GameObject Form) GoHomeForm(ShooterUiBS ui, Transform canvas)
    {
        var background = ui.Page("Background_Go_Home_BS", canvas);
        var form = ui.Group(GO_HOME_FORM, canvas, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(860f, 560f)).gameObject;
        // ui.Group leaves its object active, unlike ui.Page, so the form has to be hidden by hand.
        form.SetActive(false);
        var page = form;
        var card = ui.Panel("Card", page.transform, UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(860f, 560f), BallShooterArtBS.Panel);
        ui.Label("Title", card.transform, UiBuilder.Anchor.Top, new Vector2(0f, -90f), new Vector2(760f, 90f), "GO HOME?", 64, BallShooterArtBS.Gold, bold: true);
        ui.Label("Info", card.transform, UiBuilder.Anchor.Center, new Vector2(0f, 20f), new Vector2(760f, 120f), "Your money and upgrades are saved.", 38);
        // Both buttons look up the host's operations object at the moment of the click and do
        // nothing if there is none. The form never closes itself here; hiding it is left to that
        // object.
        ui.Button("Button_Go_Home_Yes", card.transform, UiBuilder.Anchor.Bottom, new Vector2(-190f, 100f), new Vector2(320f, 120f), BallShooterArtBS.Green, "Yes",
            () => ShooterHubBS.Operations(canvas.gameObject.Host!)?.GoHomeFromForm());
        ui.Button("Button_Go_Home_No", card.transform, UiBuilder.Anchor.Bottom, new Vector2(190f, 100f), new Vector2(320f, 120f), BallShooterArtBS.PanelLight, "No",
            () => ShooterHubBS.Operations(canvas.gameObject.Host!)?.HideFormGoHome());
        return (background, form);
    }
}
