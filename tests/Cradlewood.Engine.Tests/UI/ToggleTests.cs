using System.Numerics;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that toggles flip on clicks and that a group keeps exactly one on.</summary>
public class ToggleTests
{
    /// <summary>Tests that clicking a toggle flips it, reports the value and shows the check mark only while on.</summary>
    [Fact]
    public void Click_flips_the_toggle()
    {
        Toggle t = null!;
        var values = new List<bool>();
        var f = new UiFixture(800, 600, f =>
        {
            t = UiFactory.CreateToggle("Toggle_Sound", f.Root, isOn: true);
            t.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
            t.onValueChanged.AddListener(values.Add);
        });
        f.Tap(25, 25);
        Assert.False(t.isOn);
        Assert.False(t.graphic!.enabled);
        f.Tap(25, 25);
        Assert.True(t.isOn);
        Assert.True(t.graphic.enabled);
        t.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { false, true }, values);
    }

    /// <summary>Tests that turning one toggle of a group on turns the others off and the last one on stays on.</summary>
    [Fact]
    public void Group_keeps_one_on()
    {
        Toggle a = null!, b = null!, c = null!;
        var f = new UiFixture(800, 600, f =>
        {
            var group = f.Root.gameObject.AddComponent<ToggleGroup>();
            a = UiFactory.CreateToggle("A", f.Root, true, group);
            b = UiFactory.CreateToggle("B", f.Root, false, group);
            c = UiFactory.CreateToggle("C", f.Root, false, group);
            b.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        });
        f.Tap(25, 25);
        Assert.Equal(new[] { false, true, false }, new[] { a.isOn, b.isOn, c.isOn });
        f.Tap(25, 25);
        Assert.True(b.isOn);
        c.isOn = true;
        Assert.Equal(new[] { false, false, true }, new[] { a.isOn, b.isOn, c.isOn });
        c.group!.allowSwitchOff = true;
        c.isOn = false;
        Assert.False(c.group.AnyTogglesOn());
    }
}
