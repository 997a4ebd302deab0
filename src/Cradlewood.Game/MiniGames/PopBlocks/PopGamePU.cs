namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The rules of one level: taps pop groups of two or more, blocks fall and refill, moves run down to a win or a loss.</summary>
public sealed class PopGamePU
{
    public const int MIN_GROUP = 2;

    private readonly IPopRandomPU random;
    private readonly int[] popped;

    /// <summary>A level on a random board, or on the given one (hand-made layouts and tests).</summary>
    public PopGamePU(PopLevelPU level, IPopRandomPU random, PopBoardPU? board = null)
    {
        Level = level;
        this.random = random;
        popped = new int[Math.Max(level.colours, 1)];
        MovesLeft = level.moves;
        if (board == null)
        {
            board = new PopBoardPU(level.width, level.height);
            board.Fill(random, level.colours);
        }
        Board = board;
        if (!Board.HasAnyGroup())
        {
            Board.Shuffle(random);
        }
    }

    public PopLevelPU Level { get; }

    public PopBoardPU Board { get; }

    public int MovesLeft { get; private set; }

    public int Score { get; private set; }

    public PopGameStatePU State { get; private set; } = PopGameStatePU.Playing;

    public int PoppedOf(int colour) => colour >= 0 && colour < popped.Length ? popped[colour] : 0;

    /// <summary>How far the goal is: blocks of its colour popped, or the score.</summary>
    public int GoalProgress => Level.goal.kind == PopGoalKindPU.PopColour ? PoppedOf(Level.goal.colour) : Score;

    public int GoalRemaining => Math.Max(0, Level.goal.target - GoalProgress);

    /// <summary>Points for popping a group of n: bigger groups pay much more, so aiming for them is worth it.</summary>
    public static int ScoreFor(int n) => 10 * n * (n - 1);

    /// <summary>Taps the cell: pops its group if it has two or more blocks and the level is being played.</summary>
    public PopTapResultPU Tap(int x, int y)
    {
        if (State != PopGameStatePU.Playing)
        {
            return PopTapResultPU.Refused;
        }
        var group = Board.GroupAt(x, y);
        if (group.Count < MIN_GROUP)
        {
            return PopTapResultPU.Refused;
        }
        int colour = Board[x, y];
        Board.Clear(group);
        if (colour < popped.Length)
        {
            popped[colour] += group.Count;
        }
        int points = ScoreFor(group.Count);
        Score += points;
        MovesLeft--;
        var falls = Board.ApplyGravity();
        var spawns = Board.Refill(random, Level.colours);
        bool shuffled = false;
        if (!Board.HasAnyGroup())
        {
            Board.Shuffle(random);
            shuffled = true;
        }
        if (GoalRemaining == 0)
        {
            State = PopGameStatePU.Won;
        }
        else if (MovesLeft <= 0)
        {
            State = PopGameStatePU.OutOfMoves;
        }
        return new PopTapResultPU(group, colour, points, falls, spawns, shuffled);
    }

    /// <summary>Extra moves (the free-moves reward): an out-of-moves level goes on.</summary>
    public void AddMoves(int moves)
    {
        if (moves <= 0 || State is PopGameStatePU.Won or PopGameStatePU.Lost)
        {
            return;
        }
        MovesLeft += moves;
        State = PopGameStatePU.Playing;
    }

    /// <summary>The player declines more moves: the level is lost.</summary>
    public void GiveUp()
    {
        if (State == PopGameStatePU.OutOfMoves)
        {
            State = PopGameStatePU.Lost;
        }
    }
}
