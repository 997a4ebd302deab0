using System.Numerics;
using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Desktop.Tests.Bridge;

/// <summary>Tests that window input reaches the engine the way the game expects it: touches, back key, text, window focus.</summary>
public sealed class InputFeederTests
{
    private const float FRAME = 1f / 60f;
    private const int WIDTH = 1280, HEIGHT = 720;

    private static (GameHost Host, List<string> Clicks) HostWithButton()
    {
        var clicks = new List<string>();
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        host.Scenes.Register("Test", scene =>
        {
            Canvas canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(WIDTH, HEIGHT));
            // A button in the top-left corner of the window: 0..200 across, 0..100 down from the top.
            Button button = UiFactory.CreateButton("Button_Top", canvas.transform, go => clicks.Add(go.name));
            button.GetComponent<Image>()!.rectTransform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 100), new Vector2(0, 1));
        });
        host.Screen.SetSize(WIDTH, HEIGHT);
        host.Scenes.LoadScene("Test");
        host.Step(FRAME);
        return (host, clicks);
    }

    private static void Frame(GameHost host, InputFrame input)
    {
        InputFeeder.Feed(host, input, WIDTH, HEIGHT);
        host.Step(FRAME);
    }

    private static InputFrame Pointer(bool held, float x, float y) => new() { PointerHeld = held, Position = new Vector2(x, y) };

    /// <summary>Tests that a press and release near the window's top edge clicks the button drawn there, so y is turned over.</summary>
    [Theory]
    [InlineData(50f, 30f, true)]
    [InlineData(50f, 690f, false)]
    [InlineData(250f, 30f, false)]
    public void Click_hits_the_button_drawn_under_the_mouse(float x, float y, bool hits)
    {
        var (host, clicks) = HostWithButton();

        Frame(host, Pointer(true, x, y));
        Frame(host, Pointer(false, x, y));

        Assert.Equal(hits ? new[] { "Button_Top" } : Array.Empty<string>(), clicks);
    }

    /// <summary>Tests that the pointer's edges and position come through with y up.</summary>
    [Fact]
    public void Pointer_edges_and_position_reach_the_engine()
    {
        var (host, _) = HostWithButton();

        Frame(host, Pointer(true, 100, 20));
        Assert.True(host.Input.PointerDown);
        Assert.Equal(new Vector2(100, 700), host.Input.PointerPosition);

        Frame(host, Pointer(true, 110, 20));
        Assert.True(host.Input.PointerHeld);
        Assert.False(host.Input.PointerDown);

        Frame(host, Pointer(false, 110, 20));
        Assert.True(host.Input.PointerUp);
    }

    /// <summary>Tests that Escape, typed text, backspace and enter arrive for one frame only.</summary>
    [Fact]
    public void Keys_and_text_arrive_for_one_frame()
    {
        var (host, _) = HostWithButton();

        Frame(host, new InputFrame { BackPressed = true, TypedText = "né\b\n" });
        Assert.True(host.Input.BackKeyDown);
        Assert.Equal("né", host.Input.TypedText);
        Assert.Contains("Backspace", host.Input.KeysDown);
        Assert.Contains("Enter", host.Input.KeysDown);

        Frame(host, new InputFrame());
        Assert.False(host.Input.BackKeyDown);
        Assert.Equal("", host.Input.TypedText);
        Assert.Empty(host.Input.KeysDown);
    }

    /// <summary>Tests that window focus changes on screen become window focus events, not a trip to the background.</summary>
    [Fact]
    public void Focus_changes_on_screen_are_window_focus_only()
    {
        var (host, _) = HostWithButton();
        var presence = new WindowPresence();

        presence.Apply(host, new InputFrame { FocusLost = true });
        Assert.False(host.HasWindowFocus);
        Assert.True(host.HasFocus);

        presence.Apply(host, new InputFrame { FocusGained = true });
        Assert.True(host.HasWindowFocus);
        Assert.True(host.HasFocus);
    }

    /// <summary>Tests that a window resize becomes the engine's screen size.</summary>
    [Fact]
    public void Window_size_becomes_the_screen_size()
    {
        var (host, _) = HostWithButton();

        InputFeeder.Feed(host, new InputFrame(), 800, 1200);

        Assert.Equal((800, 1200), (host.Screen.width, host.Screen.height));
    }

    /// <summary>Tests that typed letters and the space bar reach the engine as key names, whatever the case, and other characters do not.</summary>
    [Theory]
    [InlineData("f", new[] { "F" })]
    [InlineData("G", new[] { "G" })]
    [InlineData(" ", new[] { "Space" })]
    [InlineData("\n", new[] { "Enter" })]
    [InlineData("é1!", new string[0])]
    public void Typed_letters_and_space_reach_the_engine_as_keys(string typed, string[] keys)
    {
        var (host, _) = HostWithButton();
        InputFeeder.Feed(host, new InputFrame { TypedText = typed }, WIDTH, HEIGHT);
        host.Step(FRAME);
        Assert.Equal(keys.Order(), host.Input.KeysDown.Order());
    }
}
