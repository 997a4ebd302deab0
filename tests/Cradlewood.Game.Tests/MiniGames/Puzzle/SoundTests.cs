using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon.Tests;

/// <summary>Tests that the puzzle sounds its moves, lines, counters and buttons, and stays silent with sound off.</summary>
public class SoundTests
{
    private const float FRAME = 1f / 60f;

    private static GameHost StartGame(bool soundOff = false)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 5 });
        ReturningPlayerP.Set(host);
        if (soundOff)
        {
            host.Prefs.SetInt(SettingsScreenP.SOUND_KEY, 1);
        }

        PuzzleScene.Register(host.Scenes);
        host.Scenes.LoadScene(PuzzleScene.SCENE_NAME);
        host.Step(FRAME);
        UIControllerP.Instance!.LoadGamePlay(GameModeP.Classic);
        host.Run(1f);
        return host;
    }

    private static List<string> Started(GameHost host) => host.Audio.StartedThisFrame.Select(e => e.clip.name).ToList();

    /// <summary>Tests that one, two and three cleared lines have their own sound and any other count shares the fourth.</summary>
    [Theory]
    [InlineData(1, "LineBreak1")]
    [InlineData(2, "LineBreak2")]
    [InlineData(3, "LineBreak3")]
    [InlineData(4, "LineBreak4")]
    [InlineData(6, "LineBreak4")]
    public void LineSoundFollowsLineCount(int lines, string clip)
    {
        var host = StartGame();
        host.Step(FRAME);

        AudioControllerP.Instance!.PlayLineBreakSound(lines);

        Assert.Equal([clip], Started(host));
    }

    /// <summary>Tests that a drop completing a row starts the quiet score chord and then the one-line sound.</summary>
    [Fact]
    public void LineClearingDropSoundsAndCountsUp()
    {
        var host = StartGame();
        var rules = GamePlayUIP.Instance!.Rules;
        var fit = rules.Tray[0]!.Footprint;
        int row = fit.AnchorRow, column = fit.AnchorColumn;
        var covered = rules.CellsAt(0, row, column).Select(c => c!.Value).ToHashSet();
        foreach (var cell in rules.Board.GetEntireRow(row))
        {
            if (!covered.Contains((cell.RowId, cell.ColumnId)))
            {
                cell.PlaceBlock("red");
            }
        }

        host.Step(FRAME);

        var result = rules.TryPlaceAt(0, row, column);

        Assert.Single(result.Rows);
        Assert.Empty(result.Columns);
        var sounds = host.Audio.StartedThisFrame.ToList();
        // The score counts up first, then the line rings.
        Assert.Equal(["ScoreChord", "LineBreak1"], sounds.Select(e => e.clip.name));
        // The counter's own volume, under the player's effects volume.
        Assert.Equal(AudioControllerP.COUNTER_VOLUME * host.Audio.Mix.Of(Cradlewood.Engine.Audio.AudioGroup.Effects), sounds[0].volume, 3);
    }

    /// <summary>Tests that a button press clicks, and that with sound off neither buttons nor lines make a sound.</summary>
    [Theory]
    [InlineData(false, new[] { "Click", "LineBreak1" })]
    [InlineData(true, new string[0])]
    public void ButtonPressClicksUnlessSoundIsOff(bool soundOff, string[] sounds)
    {
        var host = StartGame(soundOff);
        host.Step(FRAME);

        host.Find("Button_Pause")!.GetComponent<Button>()!.Press();
        AudioControllerP.Instance!.PlayLineBreakSound(1);

        Assert.Equal(sounds, Started(host));
    }
}
