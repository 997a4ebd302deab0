using System.Numerics;
using Cradlewood.Desktop.Rendering;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that filled images show the right part of their rectangle.</summary>
public sealed class FillGeometryTests
{
    public static TheoryData<FillKind, int, float, float, float, float, float> LinearCases => new()
    {
        // kind, origin, amount -> x, y, width, height in unit coordinates (y down)
        { FillKind.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f },
        { FillKind.Horizontal, 1, 0.25f, 0.75f, 0f, 0.25f, 1f },
        { FillKind.Vertical, 0, 0.25f, 0f, 0.75f, 1f, 0.25f },
        { FillKind.Vertical, 1, 0.25f, 0f, 0f, 1f, 0.25f },
        { FillKind.Horizontal, 0, 1.7f, 0f, 0f, 1f, 1f },
        { FillKind.Vertical, 0, -1f, 0f, 1f, 1f, 0f },
        { FillKind.None, 0, 0.1f, 0f, 0f, 1f, 1f },
    };

    /// <summary>Tests that bars grow from their origin edge and clamp the amount to 0..1.</summary>
    [Theory]
    [MemberData(nameof(LinearCases))]
    public void Linear_fill_grows_from_its_origin(FillKind kind, int origin, float amount, float x, float y, float w, float h)
    {
        var part = FillGeometry.Linear(new ImageFill(kind, amount, origin));

        Assert.Equal(new[] { x, y, w, h }, new[] { part.X, part.Y, part.Width, part.Height });
    }

    /// <summary>Tests that a radial fill sweeps the angle of its amount, in its direction, whatever the origin.</summary>
    [Theory]
    [InlineData(0.1f, 0, true)]
    [InlineData(0.25f, 2, true)]
    [InlineData(0.5f, 1, false)]
    [InlineData(0.7f, 3, true)]
    [InlineData(1f, 0, false)]
    public void Radial_fill_sweeps_its_share_of_the_turn(float amount, int origin, bool clockwise)
    {
        List<Vector2> fan = FillGeometry.Radial(new ImageFill(FillKind.Radial360, amount, origin, clockwise));

        Assert.Equal(amount * 360f, SweptDegrees(fan, clockwise), 2);
        Assert.All(fan.Skip(1), p => Assert.True(OnEdge(p), $"point {p} is not on the rectangle's edge"));
    }

    /// <summary>Tests that a half fill covers exactly half the rectangle.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Half_radial_fill_covers_half_the_area(int origin)
    {
        Assert.Equal(0.5f, FanArea(FillGeometry.Radial(new ImageFill(FillKind.Radial360, 0.5f, origin))), 4);
    }

    private static bool OnEdge(Vector2 p) =>
        (MathF.Abs(p.X) < 1e-4f || MathF.Abs(p.X - 1) < 1e-4f || MathF.Abs(p.Y) < 1e-4f || MathF.Abs(p.Y - 1) < 1e-4f)
        && p.X is > -1e-4f and < 1.0001f && p.Y is > -1e-4f and < 1.0001f;

    private static float SweptDegrees(List<Vector2> fan, bool clockwise)
    {
        float total = 0;
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            // y is down in unit coordinates, so on-screen clockwise is a positive screen angle.
            float a = MathF.Atan2(fan[i].Y - 0.5f, fan[i].X - 0.5f), b = MathF.Atan2(fan[i + 1].Y - 0.5f, fan[i + 1].X - 0.5f);
            float step = (b - a) * 180f / MathF.PI;
            if (clockwise)
            {
                step = ((step % 360f) + 360f) % 360f;
            }
            else
            {
                step = ((-step % 360f) + 360f) % 360f;
            }

            total += step;
        }
        return total;
    }

    /// <summary>Tests that a quarter from the top clockwise covers the top-right quarter of the square.</summary>
    [Fact]
    public void Quarter_from_top_clockwise_is_the_top_right_quarter()
    {
        List<Vector2> fan = FillGeometry.Radial(new ImageFill(FillKind.Radial360, 0.25f, Origin: 2, Clockwise: true));

        Assert.All(fan, p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y <= 0.5f + 1e-4f, $"point {p} is outside the top-right quarter"));
        Assert.Contains(fan, p => Vector2.Distance(p, new Vector2(1, 0)) < 1e-4f);
    }

    /// <summary>Tests that an empty radial fill draws nothing.</summary>
    [Fact]
    public void Empty_radial_fill_has_no_triangle()
    {
        Assert.Single(FillGeometry.Radial(new ImageFill(FillKind.Radial360, 0f)));
    }

    private static float FanArea(List<Vector2> fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Vector2 a = fan[i] - fan[0], b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }
}
