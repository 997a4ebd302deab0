using System.Numerics;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that builder-made buttons report to the shared handler and sit inside the corner they are anchored to.</summary>
public class UiBuilderTests
{
    /// <summary>Tests that a corner-anchored button is tappable there and a button in an inactive panel is not.</summary>
    [Fact]
    public void Buttons_report_to_the_dispatcher()
    {
        var pressed = new List<string>();
        var f = new UiFixture(1080, 1920, f =>
        {
            var ui = new UiBuilder(f.Root, go => pressed.Add(go.name));
            ui.Button("Button_Shop", UiBuilder.Anchor.TopRight, new Vector2(-20, -20), new Vector2(160, 160));
            ui.Panel("Form_Hidden", active: false).Button("Button_Close", UiBuilder.Anchor.Center, Vector2.Zero, new Vector2(300, 300));
        });
        f.Tap(1080 - 100, 1920 - 100);
        f.Tap(540, 960);
        Assert.Equal(new[] { "Button_Shop" }, pressed);
        RectTransformTests.AssertRect(new Rect(900, 1740, 160, 160), f.Host.Find("Button_Shop")!.Rect().GetScreenRect());
    }
}
