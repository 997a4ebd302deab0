using Cradlewood.Game.MiniGames.PopBlocks;

namespace Cradlewood.Game.Tests.MiniGames.PopBlocks;

/// <summary>Tests that a level pops groups, counts moves and ends won or out of moves.</summary>
public class PopGameTests
{
    private static PopGamePU Game(PopGoalPU goal, int moves, params string[] rows) =>
        new(new PopLevelPU(1, rows[0].Length, rows.Length, 3, moves, goal), new ScriptedRandomPU(2), PopBoardPU.FromRows(rows));

    /// <summary>Tests that a lone block is refused: no move spent, no score, the board untouched.</summary>
    [Fact]
    public void TapOnSingleBlockIsRefused()
    {
        var game = Game(PopGoalPU.Pop(0, 10), 5,
            "BAB",
            "AAB");

        var result = game.Tap(0, 1);

        Assert.False(result.IsPop);
        Assert.Equal(5, game.MovesLeft);
        Assert.Equal(0, game.Score);
        Assert.Equal(new[] { "BAB", "AAB" }, game.Board.ToRows());
    }

    /// <summary>Tests that a pop spends a move, scores, counts the colour and lets the blocks above fall.</summary>
    [Fact]
    public void PopSpendsMoveScoresAndDropsBlocksAbove()
    {
        var game = Game(PopGoalPU.Pop(0, 10), 5,
            "BBA",
            "AAB");

        var result = game.Tap(0, 0);

        Assert.Equal(2, result.Popped.Count);
        Assert.Equal(0, result.Colour);
        Assert.Equal(4, game.MovesLeft);
        Assert.Equal(PopGamePU.ScoreFor(2), game.Score);
        Assert.Equal(2, game.PoppedOf(0));
        Assert.Equal(8, game.GoalRemaining);
        // The two Bs fell into the holes, the refill (colour C) came in on top.
        Assert.Equal(new[] { "CCA", "BBB" }, game.Board.ToRows());
        Assert.Equal(2, result.Falls.Count);
        Assert.Equal(2, result.Spawns.Count);
    }

    /// <summary>Tests that reaching the colour goal wins the level and later taps do nothing.</summary>
    [Fact]
    public void LevelIsWonWhenTheGoalIsReached()
    {
        var game = Game(PopGoalPU.Pop(0, 3), 5,
            "BAB",
            "AAB");

        game.Tap(1, 0);

        Assert.Equal(PopGameStatePU.Won, game.State);
        Assert.Equal(4, game.MovesLeft);
        Assert.False(game.Tap(2, 0).IsPop);
    }

    /// <summary>Tests that a score goal counts the points of every pop.</summary>
    [Fact]
    public void ScoreGoalWinsOnPoints()
    {
        var game = Game(PopGoalPU.Score(PopGamePU.ScoreFor(3) + 1), 5,
            "BAB",
            "AAB");

        game.Tap(1, 0);
        Assert.Equal(PopGameStatePU.Playing, game.State);
        game.Tap(2, 0);

        Assert.Equal(PopGameStatePU.Won, game.State);
    }

    /// <summary>Tests that the last move without the goal leaves the level out of moves, and giving up loses it.</summary>
    [Fact]
    public void LevelIsLostWhenMovesRunOut()
    {
        var game = Game(PopGoalPU.Pop(0, 50), 2,
            "BAB",
            "AAB");

        game.Tap(1, 0);
        game.Tap(1, 0);
        Assert.Equal(PopGameStatePU.OutOfMoves, game.State);
        Assert.False(game.Tap(0, 0).IsPop);

        game.GiveUp();

        Assert.Equal(PopGameStatePU.Lost, game.State);
        game.AddMoves(5);
        Assert.Equal(PopGameStatePU.Lost, game.State);
    }

    /// <summary>Tests that free moves bring an out-of-moves level back into play.</summary>
    [Fact]
    public void FreeMovesResumeAnOutOfMovesLevel()
    {
        var game = Game(PopGoalPU.Pop(0, 50), 1,
            "BAB",
            "AAB");
        game.Tap(1, 0);

        game.AddMoves(5);

        Assert.Equal(PopGameStatePU.Playing, game.State);
        Assert.Equal(5, game.MovesLeft);
        Assert.True(game.Tap(1, 0).IsPop);
    }

    /// <summary>Tests that a refill that leaves no pair mixes the board so that the level can go on.</summary>
    [Fact]
    public void StuckBoardAfterRefillIsShuffled()
    {
        // After popping the As, the refill of colour 2 (C) lands alone between B and the edge.
        var level = new PopLevelPU(1, 2, 2, 3, 5, PopGoalPU.Pop(0, 10));
        var game = new PopGamePU(level, new ScriptedRandomPU(2, 1, 0, 1, 0, 1), PopBoardPU.FromRows("AA", "BC"));

        var result = game.Tap(0, 1);

        Assert.True(result.IsPop);
        Assert.True(result.Shuffled);
        Assert.True(game.Board.HasAnyGroup());
    }

    /// <summary>Tests that one big group pays more than the same blocks popped in pairs.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(10)]
    public void BigGroupPaysMoreThanPairs(int n)
    {
        Assert.True(PopGamePU.ScoreFor(n) > n / 2 * PopGamePU.ScoreFor(2));
    }

    /// <summary>Tests that every level of the map can be built and starts with a pop available.</summary>
    [Fact]
    public void EveryLevelStartsPlayable()
    {
        for (int n = 1; n <= PopLevelsPU.Count; n++)
        {
            var level = PopLevelsPU.Get(n);
            var game = new PopGamePU(level, new GameRandomPU(new Cradlewood.Engine.Core.GameRandom(n)));

            Assert.Equal(n, level.number);
            Assert.True(game.Board.HasAnyGroup());
            Assert.True(level.goal.kind == PopGoalKindPU.ReachScore || level.goal.colour < level.colours);
        }
    }
}
