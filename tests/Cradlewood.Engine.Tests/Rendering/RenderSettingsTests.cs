using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    /// <summary>Tests how much fog covers a point at a distance for each fog mode, and none when fog is off.</summary>
    [Theory]
    [InlineData(true, FogMode.Linear, 5f, 0f)]
    [InlineData(true, FogMode.Linear, 15f, 0.25f)]
    [InlineData(true, FogMode.Linear, 60f, 1f)]
    [InlineData(true, FogMode.Exponential, 10f, 0.6321f)]
    [InlineData(true, FogMode.ExponentialSquared, 10f, 0.6321f)]
    [InlineData(true, FogMode.ExponentialSquared, 5f, 0.2212f)]
    [InlineData(false, FogMode.Linear, 60f, 0f)]
    public void FogAmount_FollowsMode(bool fog, FogMode mode, float distance, float expected)
    {
        var rs = new RenderSettings { fog = fog, fogMode = mode, fogStartDistance = 10f, fogEndDistance = 30f, fogDensity = 0.1f };
        Assert.Equal(expected, rs.FogAmount(distance), 3);
    }
}
