using System.Numerics;
using System.Text.Json;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Engine.UI;

namespace Tessellon.Tests;

/// <summary>Tests that a game left mid-way comes back as it was, per mode, also after quitting at once, and that damaged saves start afresh.</summary>
public sealed class SavedGameTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private readonly string folder = Directory.CreateTempSubdirectory("cradlewood-puzzle-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string StoreFile => Path.Combine(folder, PreferenceStore.FILE_NAME);

    /// <summary>The puzzle on its own, on the store file of this test, as a returning player.</summary>
    private GameHost Start(int seed = 5)
    {
        var log = new GameLog();
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = seed, Prefs = new PreferenceStore(StoreFile, log) });
        host.Screen.SetSize(720, 1280);
        ReturningPlayerP.Set(host);
        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        return host;
    }

    private static Vector2 Centre(GameObject go) => go.Rect().GetScreenRect().center;

    private static void Click(GameHost host, Vector2 at)
    {
        host.Input.QueuePointer(true, at);
        host.Input.QueuePointer(false, at);
        host.Step(FRAME);
        host.Step(FRAME);
    }

    private static void StartMode(GameHost host, GameModeP mode)
    {
        Click(host, Centre(host.Find("Button_" + mode)!));
        host.Run(1f);
        Assert.Equal(mode, GamePlayUIP.Instance!.currentGameMode);
    }

    /// <summary>Drags the first shape of the tray that fits somewhere onto the first place it fits, as the mouse would.</summary>
    private static void PlaceAShape(GameHost host)
    {
        var rules = GamePlayUIP.Instance!.Rules;
        var gamePlay = GamePlayP.Instance!;
        for (int i = 0; i < rules.Tray.Count; i++)
        {
            if (rules.Tray[i] is not { } tray)
            {
                continue;
            }

            for (int r = 0; r < rules.Board.BoardSize; r++)
            {
                for (int c = 0; c < rules.Board.BoardSize; c++)
                {
                    var cells = rules.CellsAt(i, r, c);
                    if (cells.Any(x => x is null || rules.Board.FreeCellAt(x.Value.Row, x.Value.Column) is null))
                    {
                        continue;
                    }

                    var shape = gamePlay.blockShapeController!.allShapeContainers[i].blockShape!;
                    var first = cells[0]!.Value;
                    var cell = gamePlay.allRows[first.Row][first.Column];
                    var offset = (shape.activeBlocks[0].transform.position - shape.transform.position) / shape.transform.localScale.X;
                    var target = cell.transform.position - offset;
                    int placed = rules.Tray.totalShapesPlaced;
                    var from = Centre(shape.gameObject);
                    var to = new Vector2(target.X, target.Y - shape.LiftWorld);
                    for (int s = 0; s <= 12; s++)
                    {
                        host.Input.QueuePointer(true, Vector2.Lerp(from, to, s / 12f));
                    }

                    host.Input.QueuePointer(false, to);
                    host.RunFrames(14, FRAME);
                    Assert.Equal(placed + 1, rules.Tray.totalShapesPlaced);
                    return;
                }
            }
        }
        Assert.Fail("No shape of the tray fits.");
    }

    private static string Snapshot(ProgressData data) => JsonSerializer.Serialize(data, new JsonSerializerOptions { IncludeFields = true });

    /// <summary>Tests that each mode left after two moves (and a bomb in Blast) resumes with the same board, tray and turns, bombs, score, shape count and time; another mode starts its own game.</summary>
    [Theory]
    [InlineData(GameModeP.Classic)]
    [InlineData(GameModeP.Timed)]
    [InlineData(GameModeP.Blast)]
    [InlineData(GameModeP.Advance)]
    public void LeftGameResumesAsItWas(GameModeP mode)
    {
        var host = Start();
        StartMode(host, mode);
        PlaceAShape(host);
        if (mode == GameModeP.Blast)
        {
            GamePlayP.Instance!.PlaceBombAtRandomPlace();
        }

        PlaceAShape(host);
        host.Run(1.5f);
        var left = GamePlayUIP.Instance!.Rules.GetProgress();
        Assert.True(left.score > 0);
        Assert.Equal(mode == GameModeP.Blast, left.allBombInfo.Length > 0);
        Assert.Equal(mode == GameModeP.Timed, left.remainingTimer > 0);
        host.Quit();

        var again = Start(seed: 99);
        Assert.False(again.Prefs.HasKey("gameProgress_" + (mode == GameModeP.Classic ? GameModeP.Timed : GameModeP.Classic)));
        StartMode(again, mode);
        var resumed = GamePlayUIP.Instance!.Rules.GetProgress();
        if (mode == GameModeP.Timed)
        {
            Assert.InRange(resumed.remainingTimer, left.remainingTimer - 2, left.remainingTimer);
            resumed.remainingTimer = left.remainingTimer;
        }
        Assert.Equal(Snapshot(left), Snapshot(resumed));
        Assert.Equal(left.score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), GamePlayUIP.Instance.scoreManager!.txtScore!.text);
    }

    /// <summary>Tests that the saved game has exactly the members of the stored record, with the board rows as "True-empty"/"False-tag" cells.</summary>
    [Fact]
    public void SavedGameKeepsItsMemberNames()
    {
        var host = Start();
        StartMode(host, GameModeP.Classic);
        PlaceAShape(host);
        host.Run(1.5f);
        using var doc = JsonDocument.Parse(host.Prefs.GetString("gameProgress_Classic"));
        Assert.Equal(["gridData", "currentShapesInfo", "allBombInfo", "score", "totalLinesCompleted", "rescueDone", "remainingTimer", "totalShapesPlaced"],
            doc.RootElement.EnumerateObject().Select(p => p.Name));
        var cells = doc.RootElement.GetProperty("gridData").EnumerateArray().SelectMany(r => r.GetString()!.Split(',')).ToList();
        Assert.Equal(64, cells.Count);
        Assert.Contains("True-empty", cells);
        Assert.Contains(cells, c => c.StartsWith("False-", StringComparison.Ordinal) && c.Length > 6);
        Assert.Equal(["isAdvanceShape", "shapeName", "shapeRotation"], doc.RootElement.GetProperty("currentShapesInfo")[1].EnumerateObject().Select(p => p.Name));
    }

    /// <summary>Tests that quitting right after a move, before its save was due, keeps the move; so do going to the background and switching windows.</summary>
    [Theory]
    [InlineData("quit")]
    [InlineData("background")]
    [InlineData("window")]
    public void MoveIsKeptWhenThePuzzleClosesAtOnce(string how)
    {
        var host = Start();
        StartMode(host, GameModeP.Classic);
        PlaceAShape(host);
        host.Run(1.5f);
        PlaceAShape(host);
        var board = GamePlayUIP.Instance!.Rules.Board.GetGridData();
        if (how == "quit")
        {
            host.Quit();
        }
        else if (how == "background")
        {
            host.SetFocus(false);
        }
        else
        {
            host.SetWindowFocus(false);
        }

        var again = Start();
        StartMode(again, GameModeP.Classic);
        Assert.Equal(board, GamePlayUIP.Instance!.Rules.Board.GetGridData());
    }

    /// <summary>Tests that a saved move is on disk without a quit, so a game killed afterwards still finds it.</summary>
    [Fact]
    public void SavedMoveIsOnDiskAtOnce()
    {
        var host = Start();
        StartMode(host, GameModeP.Classic);
        PlaceAShape(host);
        host.Run(1.5f);
        var disk = new PreferenceStore(StoreFile, new GameLog());
        Assert.Equal(host.Prefs.GetString("gameProgress_Classic"), disk.GetString("gameProgress_Classic"));
    }

    public static TheoryData<string, string> DamagedSaves => new()
    {
        { "{\"gridData\": [\"True-empty\"", "it could not be read" },
        { "{\"gridData\":[],\"currentShapesInfo\":[{\"shapeName\":\"Shape-Nonesuch\"}]}".Replace("[]", Rows(8), StringComparison.Ordinal), "it names the unknown shape \"Shape-Nonesuch\"" },
        { "{\"gridData\":" + Rows(5) + "}", "its board is not 8 x 8" },
        { "null", "it is empty" },
    };

    private static string Rows(int n) => "[" + string.Join(",", Enumerable.Repeat("\"" + string.Join(",", Enumerable.Repeat("True-empty", n)) + "\"", n)) + "]";

    /// <summary>Tests that a saved game that does not parse, names an unknown shape or has another board size starts a new game, says why, and loses nothing else.</summary>
    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void DamagedSaveStartsANewGameAndKeepsTheRest(string json, string why)
    {
        var host = Start();
        host.Prefs.SetString("gameProgress_Classic", json);
        host.Prefs.SetString("gameProgress_Timed", "{\"score\":5}");
        host.Prefs.SetInt("bestScore_Classic", 1234);
        StartMode(host, GameModeP.Classic);

        Assert.Contains(host.Log.Lines, l => l.Contains("Saved Classic game dropped, a new game starts: " + why, StringComparison.Ordinal));
        var rules = GamePlayUIP.Instance!.Rules;
        Assert.Equal(PuzzlePhaseP.Playing, rules.Phase);
        Assert.Equal(0, rules.ScoreCounter.Score);
        Assert.All(rules.Board.AllCells, c => Assert.True(c.isAvailable));
        Assert.False(rules.Tray.IsEmpty);
        Assert.Equal("{\"score\":5}", host.Prefs.GetString("gameProgress_Timed"));
        Assert.Equal(1234, host.Prefs.GetInt("bestScore_Classic"));
    }

    /// <summary>Tests that a rescued game left afterwards resumes with its rescue used.</summary>
    [Fact]
    public void RescuedGameResumesWithItsRescueUsed()
    {
        var host = Start();
        StartMode(host, GameModeP.Classic);
        PlaceAShape(host);
        GamePlayUIP.Instance!.TryRescueGame(GameOverReasonP.GRID_FILLED);
        host.Run(2f);
        Assert.False(host.Prefs.HasKey("gameProgress_Classic"));
        Click(host, Centre(host.Find("Rescue_Gems")!));
        host.Run(4f);
        Assert.True(GamePlayUIP.Instance.rescueDone);
        host.Quit();

        var again = Start();
        StartMode(again, GameModeP.Classic);
        Assert.True(GamePlayUIP.Instance!.rescueDone);
        Assert.False(GamePlayUIP.Instance.CanRescueGame());
    }
}
