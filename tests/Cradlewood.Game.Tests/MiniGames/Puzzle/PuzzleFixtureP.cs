namespace Tessellon.Tests;

/// <summary>The game's seeded random source, for repeatable games.</summary>
internal sealed class SeededRandomP(int seed) : IRandomP
{
    private readonly GameRandomSourceP random = new(new Cradlewood.Engine.Core.GameRandom(seed));

    public int NextBelow(int maxExclusive) => random.NextBelow(maxExclusive);
}

/// <summary>Records what the hub's coin counter was told.</summary>
internal sealed class RecordingCoinsP : ICoinHandBackP
{
    public readonly List<int> Paid = [];
    public int Resets;

    public void ResetCoinsCount() => Resets++;

    public void UpdateCoinsCount(int value, bool resetPreviousScore) => Paid.Add(value);
}

/// <summary>The saved state of a player who has opened the puzzle before.</summary>
internal static class ReturningPlayerP
{
    /// <summary>The guided game done, many visits counted and today's daily gems taken, so the puzzle opens on its home screen alone.</summary>
    public static void Set(Cradlewood.Engine.Core.GameHost host)
    {
        host.Prefs.SetInt("tutorialShown", 1);
        host.Prefs.SetInt("currentSessionCount", 100);
        DateTimeTextP.Set(host.Prefs, "lastRewardCollectionDate", host.Clock.Now);
    }
}

/// <summary>Builds boards and games from rows of text: '#' a placed block, '.' a free cell, a digit a bomb with that counter.</summary>
internal static class PuzzleFixtureP
{
    public static BoardModelP Board(params string[] rows)
    {
        var board = new BoardModelP(rows.Length, "empty");
        Paint(board, rows);
        return board;
    }

    public static void Paint(BoardModelP board, params string[] rows)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                if (ch == '#')
                {
                    board[r, c].PlaceBlock("red");
                }
                else if (char.IsDigit(ch))
                {
                    board[r, c].PlaceBomb(ch - '0');
                }
            }
        }
    }

    public static string[] Picture(BoardModelP board) => board.allRows
        .Select(row => new string(row.Select(c => c.isBomb ? (char)('0' + Math.Clamp(c.bombCounter, 0, 9)) : c.isAvailable ? '.' : '#').ToArray()))
        .ToArray();

    public static BlockShapeTemplateP Shape(params string[] rows) => BlockShapeTemplateP.Parse("Shape-Test", rows);

    /// <summary>Settings whose supply holds only the given shapes, one copy each, on a board of the given size.</summary>
    public static GamePlaySettingsP Settings(int boardSize, params BlockShapeTemplateP[] shapes)
    {
        var settings = GamePlaySettingsP.Shipped();
        settings.standardBlockShapesInfo = shapes.Select((s, i) => new BlockShapeInfo(s, "tag" + i, 1)).ToArray();
        settings.advancedBlockShapesInfo = [];
        foreach (var mode in new[] { settings.classicModeSettings, settings.timeModeSettings, settings.blastModeSettings, settings.advancedModeSettings })
        {
            mode.boardSize = (BoardSizeP)boardSize;
            mode.advancedShapeAllowed = false;
            mode.allowRotation = false;
            mode.alwaysKeepFilled = false;
        }
        return settings;
    }

    /// <summary>A started game whose tray holds exactly the given shapes, unturned, in this order.</summary>
    public static PuzzleGameP Game(GameModeP mode, int boardSize, params BlockShapeTemplateP[] tray) =>
        Game(mode, boardSize, new RecordingCoinsP(), tray);

    public static PuzzleGameP Game(GameModeP mode, int boardSize, RecordingCoinsP coins, params BlockShapeTemplateP[] tray)
    {
        var settings = Settings(boardSize, tray);
        var game = new PuzzleGameP(settings, new SeededRandomP(1), coins, tray.Length);
        var saved = new ProgressData
        {
            currentShapesInfo = tray.Select(s => new ShapeInfo { shapeName = s.Name }).ToArray(),
            remainingTimer = settings.initialTime,
        };
        game.StartGamePlay(mode, saved);
        return game;
    }

    public static BlockShapeTemplateP Named(string name, params string[] rows) => BlockShapeTemplateP.Parse(name, rows);
}
