using System.Numerics;
using Cradlewood.Desktop.Bridge;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Desktop.Tests.Bridge;

/// <summary>Tests that the engine's conventions (rows from the bottom, left-handed world, fog modes) reach raylib's the right way round.</summary>
public sealed class EngineConversionTests
{
    /// <summary>Tests that the bottom row of an engine texture becomes the last row of the uploaded bytes.</summary>
    [Fact]
    public void Texture_rows_turn_over()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, new Color32(10, 20, 30, 40));
        texture.SetPixel(1, 1, new Color32(50, 60, 70, 80));

        byte[] bytes = EngineTextures.TopDown(texture);

        Assert.Equal(new byte[] { 50, 60, 70, 80 }, bytes[4..8]);
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, bytes[8..12]);
    }

    /// <summary>Tests that mirroring keeps x and y and turns z, for points and for whole matrices.</summary>
    [Fact]
    public void World_mirrors_in_z()
    {
        Matrix4x4 world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1, 2, 3);
        var local = new Vector3(0.5f, -1f, 2f);

        Vector3 viaMatrix = Vector3.Transform(local, EngineSpace.ToRaylib(world));

        Assert.Equal(EngineSpace.ToRaylib(Vector3.Transform(local, world)), viaMatrix);
        Assert.Equal(new Vector3(1, 2, -3), EngineSpace.ToRaylib(new Vector3(1, 2, 3)));
    }

    public static TheoryData<FogMode, float, float, float> FogCases => new()
    {
        { FogMode.Linear, 0.01f, 5f, 40f },
        { FogMode.Exponential, 0.1f, 0f, 30f },
        { FogMode.ExponentialSquared, 0.1f, 0f, 17.5f },
    };

    /// <summary>Tests that every fog mode becomes a linear fog that ends about where the engine's is nearly full.</summary>
    [Theory]
    [MemberData(nameof(FogCases))]
    public void Fog_modes_become_linear(FogMode mode, float density, float start, float end)
    {
        var settings = new RenderSettings
        {
            fog = true,
            fogMode = mode,
            fogDensity = density,
            fogStartDistance = 5f,
            fogEndDistance = 40f,
            fogColor = new Color(0.5f, 0.25f, 1f),
        };

        var fog = WorldDrawer.Fog(settings);

        Assert.True(fog.Enabled);
        Assert.Equal(start, fog.Start, 3);
        Assert.Equal(end, fog.End, 3);
        Assert.Equal(new Vector3(0.5f, 0.25f, 1f), fog.Color);
        Assert.True(settings.FogAmount(fog.End) > 0.9f, $"engine fog at {fog.End} is only {settings.FogAmount(fog.End)}");
    }

    public static TheoryData<float?, float> DirtCases => new()
    {
        { null, 0f },
        { 0f, 0f },
        { 0.65f, 0.65f },
        { 1.5f, 1f },
        { -0.2f, 0f },
        { float.NaN, 0f },
        { float.PositiveInfinity, 0f },
    };

    /// <summary>Tests that a material's dirt value reaches the shader as is, kept between 0 and 1, and that a missing or broken one draws clean.</summary>
    [Theory]
    [MemberData(nameof(DirtCases))]
    public void Dirt_value_is_kept_in_range(float? value, float drawn)
    {
        var material = new Material("Baby_Skin");
        if (value is { } v)
        {
            material.SetFloat("_Dirtiness", v);
        }

        Assert.Equal(drawn, WorldDrawer.Dirt(material));
    }
}
