/*
 * Builds the board screen: a root object carries the controlling components, and a canvas frame
 * carries what the player sees. BuildGame creates the play component early, because the helpers
 * for the goal box and the three ending panels take it to wire their texts and buttons. Each panel
 * helper returns its panel for BuildGame to store on play, whose Awake hides them until a level
 * ends. Buttons call straight into play, OutOfMovesPU or the home component, so the rules stay out
 * of this code.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

public static partial class PopBlocksScenes
{
    /// <summary>The board: the top bar, the goal and moves, the board itself, the map button and the three endings.</summary>
    private static void BuildGame(Scene scene)
    {
        // Comes before the rest because play looks up the game manager and the life timer by name,
        // and the loader scene is where they are created. Without a manager, play falls back to
        // level 1.
        EnsureLoader(scene);
        var root = scene.Create("Pop_Game");
        root.AddComponent<PopRoomCheckPU>();
        var home = root.AddComponent<PopGoHomePU>();
        home.destroySceneObj = root.AddComponent<DestroySceneObjPU>();
        var play = root.AddComponent<PopBoardPlayPU>();

        var frame = PopUiPU.Screen(scene, "Pop_Game_Canvas", 10, sky: true);
        var bar = PopUiPU.TopBar(frame, home.GoHome);
        var hud = Hud(frame, play);

        var board = PopUiPU.Box("Board", frame, PopPalettePU.BoardBack, new Vector2(0f, -50f), PopBoardViewPU.AREA, takesPointer: true);
        // Clips the blocks to the board's rectangle: during a fall, new blocks start in rows above
        // the top one and must not show until they drop in.
        board.gameObject.AddComponent<RectMask2D>();
        var view = board.gameObject.AddComponent<PopBoardViewPU>();
        view.boardRect = board.rectTransform;
        view.play = play;
        // The link runs both ways: play calls the view to draw, refuse and animate, and the view
        // holds play. Without this line the rules would still run, but nothing would be drawn.
        play.view = view;

        // BackToMap gives up first, so pressing this while out of moves costs a life; during
        // normal play it costs nothing.
        var mapButton = PopUiPU.Button("Button_Pop_Map", frame, "Map", PopPalettePU.ButtonGrey, new Vector2(0f, -560f), new Vector2(240f, 90f), play.BackToMap);

        // On a wide window: the board larger in the middle, the goal and the map button to its left.
        var layout = root.AddComponent<PopLayoutPU>();
        layout.canvas = (RectTransform)frame.parent!;
        layout.frame = frame;
        layout.topBar = bar;
        // The column (the goal's 680 wide) and the board (680 wide, grown by 1.3) side by side, centred as a group.
        const float COLUMN = 720f, GAP = 30f, BOARD_SCALE = 1.3f;
        // With an area 680 wide this gives 884, so the group is 720 + 30 + 884 = 1634 and the wide
        // layout needs 1694, which leaves 30 free on each side.
        float boardWidth = PopBoardViewPU.AREA.X * BOARD_SCALE;
        float group = COLUMN + GAP + boardWidth;
        layout.minWideWidth = group + 60f;
        // The first position repeats the one the box was created with, so change both together;
        // the same goes for the two spots below. In the wide layout the board's centre is -817 +
        // 720 + 30 + 442 = 375, which puts its right edge at 817, the group's own edge.
        layout.spots.Add(new(board.rectTransform, new Vector2(0f, -50f), _ => new Vector2(-group / 2f + COLUMN + GAP + boardWidth / 2f, -60f), BOARD_SCALE));
        // The goal and the map button share the column's centre, -817 + 360 = -457.
        layout.spots.Add(new(hud, new Vector2(0f, 445f), _ => new Vector2(-group / 2f + COLUMN / 2f, 180f), 1f));
        layout.spots.Add(new(mapButton.Rect(), new Vector2(0f, -560f), _ => new Vector2(-group / 2f + COLUMN / 2f, -60f), 1f));

        play.winPanel = WinPanel(frame, play);
        play.outOfMovesPanel = OutOfMovesPanel(frame, play);
        play.losePanel = LosePanel(frame, play);
        var back = root.AddComponent<PopBackKeyPU>();
        // With play set, the back key gives up if the out-of-moves panel is open and otherwise
        // returns to the map.
        back.play = play;
        back.home = home;
    }

    private static RectTransform Hud(Transform frame, PopBoardPlayPU play)
    {
        var hud = PopUiPU.Box("Hud", frame, PopPalettePU.Panel, new Vector2(0f, 445f), new Vector2(680f, 130f)).rectTransform;
        var texts = hud.gameObject.AddComponent<PopHudPU>();
        texts.play = play;
        texts.textLevel = PopUiPU.Label("Level_Text", hud, "", new Vector2(-220f, 30f), new Vector2(220f, 50f), 36, PopPalettePU.TextDark);
        texts.textScore = PopUiPU.Label("Score_Text", hud, "", new Vector2(-220f, -30f), new Vector2(220f, 44f), 30, PopPalettePU.ButtonOrange);
        texts.goalSwatch = PopUiPU.Box("Goal_Swatch", hud, Color.white, new Vector2(-70f, 30f), new Vector2(40f, 40f));
        texts.textGoal = PopUiPU.Label("Goal_Text", hud, "", new Vector2(40f, 30f), new Vector2(200f, 50f), 30, PopPalettePU.TextDark);
        texts.textProgress = PopUiPU.Label("Goal_Progress_Text", hud, "", new Vector2(10f, -30f), new Vector2(220f, 44f), 32, PopPalettePU.TextDark);
        texts.textMoves = PopUiPU.Label("Moves_Text", hud, "", new Vector2(235f, 0f), new Vector2(190f, 90f), 40, PopPalettePU.ButtonGreen);
        return hud;
    }

    private static GameObject WinPanel(Transform frame, PopBoardPlayPU play)
    {
        var panel = PopUiPU.Panel("Level_Won", frame, PopTextsPU.LEVEL_WON, new Vector2(580f, 560f), out var card);
        PopUiPU.Box("Coin_Icon", card, PopPalettePU.Gold, new Vector2(-90f, 40f), new Vector2(70f, 70f));
        // Handed to play as well as shown here: ShowWin fills it from Payment once the last pop
        // has been animated, so it starts empty.
        play.textCoinsWon = PopUiPU.Label("Coins_Won_Text", card, "", new Vector2(40f, 40f), new Vector2(200f, 90f), 64, PopPalettePU.ButtonOrange);
        PopUiPU.Button("Button_Pop_Next", card, "Next", PopPalettePU.ButtonGreen, new Vector2(0f, -100f), new Vector2(320f, 90f), play.PlayNext);
        // The state is already Won here, so the give-up inside BackToMap does nothing and no life
        // is lost.
        PopUiPU.Button("Button_Pop_Won_Map", card, "Map", PopPalettePU.ButtonGrey, new Vector2(0f, -200f), new Vector2(320f, 80f), play.BackToMap);
        return panel;
    }

    private static GameObject OutOfMovesPanel(Transform frame, PopBoardPlayPU play)
    {
        var panel = PopUiPU.Panel(PopRewardsPU.OUT_OF_MOVES, frame, PopTextsPU.OUT_OF_MOVES, new Vector2(580f, 560f), out var card);
        var outOfMoves = panel.AddComponent<OutOfMovesPU>();
        // Set directly so that the panel's reward and give-up reach this board without falling
        // back to a search of the scene.
        outOfMoves.board = play;
        // Both texts take the number from the constant that AddFreeMoves hands to the game, so the
        // offer and the reward stay equal.
        PopUiPU.Label("Info", card, $"Watch a video for {PopBoardPlayPU.FREE_MOVES} more moves", new Vector2(0f, 60f), new Vector2(540f, 60f), 30, PopPalettePU.TextDark);
        PopUiPU.Button("Button_Free_Moves", card, $"+{PopBoardPlayPU.FREE_MOVES} moves", PopPalettePU.ButtonOrange, new Vector2(0f, -60f), new Vector2(320f, 90f), outOfMoves.PlayFreeMovesVideo);
        // Giving up takes a life, hides this panel and opens the lose panel.
        PopUiPU.Button("Button_Give_Up", card, "Give up", PopPalettePU.ButtonGrey, new Vector2(0f, -170f), new Vector2(320f, 80f), outOfMoves.GiveUp);
        return panel;
    }

    private static GameObject LosePanel(Transform frame, PopBoardPlayPU play)
    {
        var panel = PopUiPU.Panel("Level_Lost", frame, PopTextsPU.LEVEL_LOST, new Vector2(580f, 560f), out var card);
        var lives = panel.AddComponent<PopLivesTextPU>();
        lives.textLives = PopUiPU.Label("Lives_Text", card, "", new Vector2(0f, 70f), new Vector2(400f, 60f), 44, PopPalettePU.ButtonOrange);
        lives.textTimer = PopUiPU.Label("Timer_Text", card, "", new Vector2(0f, 15f), new Vector2(500f, 44f), 28, PopPalettePU.TextDark);
        // Retry replays the level only while a life is left; otherwise it opens the map.
        PopUiPU.Button("Button_Pop_Retry", card, "Try again", PopPalettePU.ButtonGreen, new Vector2(0f, -100f), new Vector2(320f, 90f), play.Retry);
        PopUiPU.Button("Button_Pop_Lost_Map", card, "Map", PopPalettePU.ButtonGrey, new Vector2(0f, -200f), new Vector2(320f, 80f), play.BackToMap);
        return panel;
    }
}
