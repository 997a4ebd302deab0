/*
 * Builds the level map, with one button per level and two panels, for free coins and for running
 * out of lives. BuildLevels puts the map component on the root before the buttons, because each
 * button's click and each panel's close button call it. Every level button gets two places, one in
 * rows of three and one in rows of six, and the wide one goes to the layout component. The panel
 * helpers return their panels, which the map component keeps and the back key reads to decide what
 * to close.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

public static partial class PopBlocksScenes
{
    /// <summary>
    /// The narrow placing centres its columns with (column - 1), which holds only for three
    /// columns; change that offset along with this number.
    /// </summary>
    private const int MAP_COLUMNS = 3;
    /// <summary>
    /// The wide placing and the minimum width are both worked out from this: 6 * 250 + 60 = 1560.
    /// </summary>
    private const int WIDE_COLUMNS = 6;

    /// <summary>The level map: the top bar, the levels in rows of three, the free-coins button and two panels.</summary>
    private static void BuildLevels(Scene scene)
    {
        // Run first so that the long-lived objects, such as the game manager and the life timer,
        // belong to the loader and not to this scene.
        EnsureLoader(scene);
        var root = scene.Create("Pop_Levels");
        root.AddComponent<PopRoomCheckPU>();
        var home = root.AddComponent<PopGoHomePU>();
        home.destroySceneObj = root.AddComponent<DestroySceneObjPU>();
        var map = root.AddComponent<PopLevelMapPU>();

        var frame = PopUiPU.Screen(scene, "Pop_Levels_Canvas", 10, sky: true);
        var bar = PopUiPU.TopBar(frame, home.GoHome);
        var layout = root.AddComponent<PopLayoutPU>();
        layout.canvas = (RectTransform)frame.parent!;
        layout.frame = frame;
        layout.topBar = bar;
        layout.minWideWidth = WIDE_COLUMNS * 250f + 60f;
        PopUiPU.Label("Title", frame, PopTextsPU.TITLE, new Vector2(0f, 430f), new Vector2(640f, 110f), 76, PopPalettePU.TextDark);
        for (int n = 1; n <= PopLevelsPU.Count; n++)
        {
            // Levels count from 1 and cells from 0. Level 5 gets column 1, row 1, so it sits at
            // (0, 50).
            int column = (n - 1) % MAP_COLUMNS, row = (n - 1) / MAP_COLUMNS;
            // The click handler needs its own copy: a for loop has a single n, so handlers
            // capturing it would all see the value left after the last round.
            int level = n;
            var place = new Vector2((column - 1) * 200f, 240f - row * 190f);
            var button = PopUiPU.Button($"Level_{n}", frame, n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                PopPalettePU.ButtonGreen, place, new Vector2(160f, 160f), () => map.ChooseLevel(level), 64);
            // A wide window takes the map in rows of twice as many.
            int wideColumn = (n - 1) % WIDE_COLUMNS, wideRow = (n - 1) / WIDE_COLUMNS;
            // Centres six columns around zero, from -625 to 625. Level 5 lands at (375, 170), and
            // level 7 starts the second row at (-625, -70).
            var wide = new Vector2((wideColumn - (WIDE_COLUMNS - 1) / 2f) * 250f, 170f - wideRow * 240f);
            layout.spots.Add(new(button.Rect(), place, _ => wide, 1.25f));
            var levelButton = button.gameObject.AddComponent<PopLevelButtonPU>();
            levelButton.level = n;
            levelButton.map = map;
            levelButton.background = (Image)button.targetGraphic!;
            // The true includes inactive objects, so the number is found even if its label is
            // switched off.
            levelButton.textNumber = button.GetComponentInChildren<Text>(true);
        }
        PopUiPU.Button("Button_Pop_Free_Coins", frame, PopTextsPU.FREE_COINS, PopPalettePU.ButtonOrange,
            new Vector2(0f, -520f), new Vector2(360f, 100f), map.ShowCoinsShop);

        map.coinsShopMenu = CoinsShopPanel(frame, map);
        map.noLivesPanel = NoLivesPanel(frame, map);
        var back = root.AddComponent<PopBackKeyPU>();
        // With play left null, the back key closes the coins panel first, then the lives panel,
        // and goes home only when neither is open.
        back.map = map;
        back.home = home;
    }

    private static GameObject CoinsShopPanel(Transform frame, PopLevelMapPU map)
    {
        var panel = PopUiPU.Panel(PopRewardsPU.COINS_SHOP_MENU, frame, PopTextsPU.FREE_COINS, new Vector2(580f, 560f), out var card);
        var shop = panel.AddComponent<CoinsShopMenuPU>();
        PopUiPU.Label("Info", card, "Watch a video for coins!", new Vector2(0f, 70f), new Vector2(520f, 60f), 32, PopPalettePU.TextDark);
        shop.textPaid = PopUiPU.Label("Paid_Text", card, "", new Vector2(0f, 0f), new Vector2(300f, 70f), 56, PopPalettePU.ButtonOrange);
        PopUiPU.Button("Button_Watch_Coins", card, "Watch", PopPalettePU.ButtonOrange, new Vector2(0f, -110f), new Vector2(320f, 90f), shop.PlayFreeCoinsVideo);
        PopUiPU.Button("Button_Close_Coins", card, "Close", PopPalettePU.ButtonGrey, new Vector2(0f, -210f), new Vector2(320f, 80f), map.HideCoinsShop);
        return panel;
    }

    private static GameObject NoLivesPanel(Transform frame, PopLevelMapPU map)
    {
        var panel = PopUiPU.Panel("No_Lives", frame, PopTextsPU.NO_LIVES, new Vector2(580f, 560f), out var card);
        var lives = panel.AddComponent<PopLivesTextPU>();
        // Only the timer is wired here, so textLives stays unset on this panel, unlike on the lose
        // panel.
        lives.textTimer = PopUiPU.Label("Timer_Text", card, "", new Vector2(0f, 60f), new Vector2(520f, 60f), 36, PopPalettePU.TextDark);
        // The 5 is plain text and does not follow a change to the number of lives given.
        PopUiPU.Button("Button_Watch_Lives", card, "Watch for 5 lives", PopPalettePU.ButtonOrange, new Vector2(0f, -80f), new Vector2(420f, 90f), map.PlayNewLivesVideo, 32);
        PopUiPU.Button("Button_Close_Lives", card, "Close", PopPalettePU.ButtonGrey, new Vector2(0f, -190f), new Vector2(320f, 80f), map.HideNoLives);
        return panel;
    }
}
