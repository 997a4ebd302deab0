using System.Numerics;
using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Desktop.Tests.Input;

/// <summary>Tests that clicks the window's polled button state lost come back as a press and a release, and that no other click changes.</summary>
public sealed class MissedClicksTests
{
    private const float FRAME = 1f / 60f;
    private static readonly Vector2 Where = new(50, 30);

    // Timelines, one character a frame. The window's state: '#' held, '_' up. What the server reported since the
    // frame before: '.' nothing, 'p' press, 'r' release, 'c' press and release, 'd' two of those, 'z' release then 'c'.
    private static ButtonChange[] Heard(char c) => c switch
    {
        'p' => new[] { ButtonChange.Press },
        'r' => new[] { ButtonChange.Release },
        'c' => new[] { ButtonChange.Press, ButtonChange.Release },
        'd' => new[] { ButtonChange.Press, ButtonChange.Release, ButtonChange.Press, ButtonChange.Release },
        'z' => new[] { ButtonChange.Release, ButtonChange.Press, ButtonChange.Release },
        _ => Array.Empty<ButtonChange>(),
    };

    private static string Play(string window, string heard, bool onWindow = true)
    {
        Assert.Equal(window.Length, heard.Length);
        var clicks = new MissedClicks();
        var output = new System.Text.StringBuilder();
        bool before = false, heldOut = false;
        for (int i = 0; i < window.Length; i++)
        {
            bool held = window[i] == '#';
            PointerSample result = clicks.Next(new PointerSample(held && !before, held, !held && before, Where), Heard(heard[i]), onWindow);
            // The edges always agree with the held state, so the game never sees a press without a release.
            Assert.Equal(result.Held && !heldOut, result.Down);
            Assert.Equal(!result.Held && heldOut, result.Up);
            output.Append(result.Held ? '#' : '_');
            before = held;
            heldOut = result.Held;
        }

        return output.ToString();
    }

    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "a click the window missed comes a frame later, down then up", "______", ".c....", "__#___" },
        { "two missed in one frame come one after the other", "_______", ".d.....", "__#_#__" },
        { "a missed click waits for a new press to end and does not merge with its release", "_##____", "cp.r...", "_##_#__" },
        { "a missed click right after the window's release waits one frame up", "_##____", ".p.z...", "_##_#__" },
        { "a click the window saw is not doubled", "_##____", ".p.r...", "_##____" },
        { "a press the window saw a frame after it was heard is not doubled", "__##___", ".p..r..", "__##___" },
        { "a quick press the window caught in one poll is not doubled", "_#_____", ".c.....", "_#_____" },
        { "a hold and a drag pass unchanged", "_#####_", ".p....r", "_#####_" },
        { "a press held and never seen by the window was taken by a grab", "_______", ".p...r.", "_______" },
        { "a release without its press does nothing", "______", ".r....", "______" },
    };

    /// <summary>Tests the game's pointer against the window's and the server's accounts of the same frames.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Game_pointer_follows_every_click_once(string why, string window, string heard, string expected)
    {
        string got = Play(window, heard);

        Assert.True(got == expected, $"{why}: expected {expected}, got {got}");
    }

    /// <summary>Tests that a click heard while the pointer was off the window (another window, a grab) is not put back.</summary>
    [Fact]
    public void Click_off_the_window_is_not_put_back()
    {
        Assert.Equal("______", Play("______", ".c....", onWindow: false));
    }

    /// <summary>Tests that a click heard just before a long hold is dropped rather than landing after it.</summary>
    [Fact]
    public void Missed_click_before_a_long_hold_is_dropped()
    {
        string hold = "_" + new string('#', 40) + "___";
        string heard = "cp" + new string('.', 39) + "r..";

        Assert.Equal(hold, Play(hold, heard));
    }

    /// <summary>Tests that a click put back goes down and comes up where it was heard, even if the pointer moved on.</summary>
    [Fact]
    public void Click_put_back_lands_where_it_was_heard()
    {
        var clicks = new MissedClicks();
        var there = new Vector2(400, 300);
        var none = Array.Empty<ButtonChange>();

        clicks.Next(new PointerSample(false, false, false, Where), new[] { ButtonChange.Press, ButtonChange.Release }, true);
        PointerSample down = clicks.Next(new PointerSample(false, false, false, there), none, true);
        PointerSample up = clicks.Next(new PointerSample(false, false, false, there), none, true);
        PointerSample after = clicks.Next(new PointerSample(false, false, false, there), none, true);

        Assert.Equal((true, Where), (down.Down, down.Position));
        Assert.Equal((true, Where), (up.Up, up.Position));
        Assert.Equal((false, false, there), (after.Held, after.Up, after.Position));
    }

    /// <summary>Tests that an engine button under an instant click fires once, and a click the window saw still fires once.</summary>
    [Theory]
    [InlineData("______", ".c....")]
    [InlineData("_##___", ".p.r..")]
    public void Engine_button_fires_once(string window, string heard)
    {
        var fired = new List<string>();
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        host.Scenes.Register("Test", scene =>
        {
            Canvas canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(1280, 720));
            Button button = UiFactory.CreateButton("Button_Top", canvas.transform, go => fired.Add(go.name));
            button.GetComponent<Image>()!.rectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 100), new Vector2(0, 1));
        });
        host.Screen.SetSize(1280, 720);
        host.Scenes.LoadScene("Test");
        host.Step(FRAME);
        var clicks = new MissedClicks();
        bool before = false;

        for (int i = 0; i < window.Length; i++)
        {
            bool held = window[i] == '#';
            PointerSample pointer = clicks.Next(new PointerSample(held && !before, held, !held && before, Where), Heard(heard[i]), true);
            InputFeeder.Feed(host, new InputFrame { PointerDown = pointer.Down, PointerHeld = pointer.Held, PointerUp = pointer.Up, Position = pointer.Position }, 1280, 720);
            host.Step(FRAME);
            before = held;
        }

        Assert.Equal(new[] { "Button_Top" }, fired);
    }
}
