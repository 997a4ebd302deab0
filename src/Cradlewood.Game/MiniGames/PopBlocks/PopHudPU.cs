using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The board's texts: level, goal with its progress, moves left and score.</summary>
public sealed class PopHudPU : Component
{
    public PopBoardPlayPU? play;
    public Text? textLevel;
    public Text? textGoal;
    public Text? textProgress;
    public Text? textMoves;
    public Text? textScore;

    /// <summary>A swatch of the goal's colour next to its text (hidden for score goals).</summary>
    public Image? goalSwatch;

    protected override void Start()
    {
        if (play == null)
        {
            return;
        }
        var level = play.Game.Level;
        Set(textLevel, PopTextsPU.Level(level.number));
        Set(textGoal, PopTextsPU.Goal(level.goal));
        if (goalSwatch != null)
        {
            goalSwatch.gameObject.SetActive(level.goal.kind == PopGoalKindPU.PopColour);
            goalSwatch.color = PopPalettePU.Block(level.goal.colour);
            goalSwatch.sprite = PopTilesPU.For(Host, level.goal.colour);
        }
    }

    protected override void Update()
    {
        if (play == null)
        {
            return;
        }
        // Progress, moves and score change only on a move: rebuild the texts then, not every frame.
        var game = play.Game;
        if (ReferenceEquals(game, shownGame) && game.MovesLeft == shownMoves && game.Score == shownScore)
        {
            return;
        }
        shownGame = game;
        shownMoves = game.MovesLeft;
        shownScore = game.Score;
        Set(textProgress, PopTextsPU.Progress(game));
        Set(textMoves, PopTextsPU.Moves(game.MovesLeft));
        Set(textScore, game.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private object? shownGame;
    private int shownMoves = -1;
    private long shownScore = -1;

    private static void Set(Text? text, string value)
    {
        if (text != null && text.text != value)
        {
            text.text = value;
        }
    }
}
