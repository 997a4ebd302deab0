using System.Numerics;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Tests.UI;

/// <summary>Tests that filled images clamp their amount and reveal the right share of the rect.</summary>
public class ImageFillTests
{
    /// <summary>Tests that fill amounts outside 0..1 (and NaN) are clamped.</summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        var image = new Image { fillAmount = set };
        Assert.Equal(expected, image.fillAmount);
    }

    /// <summary>Tests that the revealed area equals the fill amount for every method at whole eighths.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.65f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.625f)]
    [InlineData(FillMethod.Radial360, 1, 0.875f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    public void Revealed_area_matches_the_amount(FillMethod method, int origin, float amount)
    {
        foreach (bool clockwise in new[] { true, false })
        {
            var poly = ImageFill.Polygon(method, origin, clockwise, amount);
            Assert.Equal(amount, ImageFill.Area(poly), 3);
        }
    }

    /// <summary>Tests that an empty fill draws nothing and out-of-range amounts give the same shape as the clamp.</summary>
    [Fact]
    public void Empty_and_overfull_fills()
    {
        Assert.Empty(ImageFill.Polygon(FillMethod.Radial360, 2, true, 0f));
        Assert.Empty(ImageFill.Polygon(FillMethod.Horizontal, 0, true, -3f));
        Assert.Equal(1f, ImageFill.Area(ImageFill.Polygon(FillMethod.Radial180, 1, false, 5f)), 4);
    }

    /// <summary>Tests that origin and direction decide which part is revealed first.</summary>
    [Fact]
    public void Origin_and_direction_pick_the_revealed_side()
    {
        // Horizontal from the right keeps x above 0.75.
        Assert.All(ImageFill.Polygon(FillMethod.Horizontal, FillOrigins.HORIZONTAL_RIGHT, true, 0.25f), p => Assert.True(p.X >= 0.75f - 1e-5f));
        // A clock-like fill from the top, a quarter clockwise, lies in the upper right quadrant.
        Assert.All(ImageFill.Polygon(FillMethod.Radial360, FillOrigins.RADIAL360_TOP, true, 0.25f), p => Assert.True(p.X >= 0.5f - 1e-5f && p.Y >= 0.5f - 1e-5f));
        // Counter-clockwise it lies in the upper left one.
        Assert.All(ImageFill.Polygon(FillMethod.Radial360, FillOrigins.RADIAL360_TOP, false, 0.25f), p => Assert.True(p.X <= 0.5f + 1e-5f && p.Y >= 0.5f - 1e-5f));
        // A non-filled image is always the whole quad.
        var simple = new Image { type = ImageType.Simple, fillAmount = 0.1f };
        Assert.Equal(1f, ImageFill.Area(simple.GetFillPolygon()), 4);
    }
}
