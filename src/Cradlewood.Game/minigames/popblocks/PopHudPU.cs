/*
 * Copies the state of the board's game into text labels. Start writes what is fixed for the level,
 * Update polls what changes during play, and both go through Set, so a label left unassigned is
 * simply skipped.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.minigames.popblocks;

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
            // Runs for score goals too, after the swatch is hidden, so PopPalettePU.Block must
            // accept whatever colour such a goal carries.
            goalSwatch.color = PopPalettePU.Block(level.goal.colour);
        }
    }

    protected override void Update()
    {
        if (play == null)
        {
            return;
        }
        Set(textProgress, PopTextsPU.Progress(play.Game));
        Set(textMoves, PopTextsPU.Moves(play.Game.MovesLeft));
        Set(textScore, play.Game.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Set(Text? text, string value)
    {
        // Update calls this for three labels on each run, so the comparison keeps an unchanged
        // text from being assigned again.
        if (text != null && text.text != value)
        {
            text.text = value;
        }
    }
}
