using Cradlewood.Engine.Core;
using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Plays a board the way a test needs: aiming for the goal to win, or wasting moves to lose.</summary>
internal static class PopPlayerPU
{
    /// <summary>The biggest group that counts for the goal, or for losing the smallest group that counts least.</summary>
    public static PopCellPU? Pick(PopGamePU game, bool toWin)
    {
        var board = game.Board;
        int goalColour = game.Level.goal.kind == PopGoalKindPU.PopColour ? game.Level.goal.colour : PopBoardPU.EMPTY;
        PopCellPU? best = null;
        int bestSize = toWin ? 0 : int.MaxValue;
        for (int y = 0; y < board.Height; y++)
        {
            for (int x = 0; x < board.Width; x++)
            {
                int size = board.GroupAt(x, y).Count;
                if (size < PopGamePU.MIN_GROUP)
                {
                    continue;
                }
                bool goal = goalColour == PopBoardPU.EMPTY || board[x, y] == goalColour;
                if (toWin && (goal ? size + 100 : size) > bestSize)
                {
                    best = new PopCellPU(x, y);
                    bestSize = goal ? size + 100 : size;
                }
                // Wasting moves: pairs of other colours first, then pairs of the goal colour.
                int waste = goal ? size + 100 : size;
                if (!toWin && waste < bestSize)
                {
                    best = new PopCellPU(x, y);
                    bestSize = waste;
                }
            }
        }
        return best;
    }

    /// <summary>Taps until the level leaves the playing state, letting each animation finish.</summary>
    public static void PlayOut(GameHost host, PopBoardPlayPU play, bool toWin)
    {
        for (int guard = 0; guard < 200 && play.Game.State == PopGameStatePU.Playing; guard++)
        {
            var cell = Pick(play.Game, toWin) ?? throw new InvalidOperationException("No group to tap: " + string.Join("/", play.Game.Board.ToRows()) + " state " + play.Game.State + " moves " + play.Game.MovesLeft);
            Assert.True(play.TapCell(cell.x, cell.y));
            for (int f = 0; f < 600 && play.IsBusy; f++)
            {
                host.Step(PopTestHostPU.FRAME);
            }
        }
        host.Step(PopTestHostPU.FRAME);
    }
}
