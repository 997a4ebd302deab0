using System.Numerics;
using Cradlewood.Desktop.Bridge;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Rectangle = Raylib_cs.Rectangle;

namespace Cradlewood.Desktop.Tests.Bridge;

/// <summary>Tests that portrait scenes get a centred column of the window, and that touches land inside it.</summary>
public sealed class LetterboxTests
{
    public static TheoryData<int, int, float?, float?, Rectangle> Cases => new()
    {
        { 1280, 720, null, null, new Rectangle(0, 0, 1280, 720) },
        { 1280, 720, 1080f, 1920f, new Rectangle(437, 0, 405, 720) },
        { 1280, 720, 1920f, 1080f, new Rectangle(0, 0, 1280, 720) },
        { 400, 1000, 1080f, 1920f, new Rectangle(0, 0, 400, 1000) },
    };

    /// <summary>Tests the game's area for landscape and portrait layouts in landscape and portrait windows.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Area_fits_the_layout(int width, int height, float? refX, float? refY, Rectangle expected)
    {
        Vector2? reference = refX is { } x && refY is { } y ? new Vector2(x, y) : null;

        Assert.Equal(expected, Letterbox.Compute(width, height, reference));
    }

    /// <summary>Tests that the frontmost scaled canvas decides, and only a taller-than-wide one letterboxes.</summary>
    [Fact]
    public void Frontmost_portrait_canvas_letterboxes()
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        host.Scenes.Register("Test", scene =>
        {
            UiFactory.CreateCanvas(scene, "Room", new Vector2(1920, 1080), sortingOrder: 0);
            UiFactory.CreateCanvas(scene, "Game", new Vector2(1080, 1920), sortingOrder: 5);
        });
        host.Scenes.LoadScene("Test");
        host.Step(1f / 60f);

        Assert.Equal(new Vector2(1080, 1920), Letterbox.PortraitReference(host));

        host.Find("Game")!.SetActive(false);
        Assert.Null(Letterbox.PortraitReference(host));
    }

    /// <summary>Tests that a portrait canvas that lays itself out for wide windows is drawn over the whole window.</summary>
    [Fact]
    public void A_portrait_canvas_that_fits_wide_windows_is_not_letterboxed()
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        host.Scenes.Register("Test", scene =>
        {
            UiFactory.CreateCanvas(scene, "Room", new Vector2(1920, 1080), sortingOrder: 0);
            UiFactory.CreateCanvas(scene, "Game", new Vector2(720, 1280), sortingOrder: 5).GetComponent<CanvasScaler>()!.letterboxOnWideScreens = false;
        });
        host.Scenes.LoadScene("Test");
        host.Step(1f / 60f);

        Assert.Null(Letterbox.PortraitReference(host));
    }

    /// <summary>Tests that a click in the window maps to engine pixels of the letterboxed area, y up.</summary>
    [Fact]
    public void Pointer_maps_into_the_area()
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        var area = new Rectangle(437, 0, 405, 720);

        InputFeeder.Feed(host, new InputFrame { PointerHeld = true, Position = new Vector2(437 + 100, 20) }, area);
        host.Step(1f / 60f);

        Assert.Equal(new Vector2(100, 700), host.Input.PointerPosition);
        Assert.Equal((405, 720), (host.Screen.width, host.Screen.height));
    }
}
