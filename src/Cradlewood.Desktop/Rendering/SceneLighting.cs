using System.Numerics;

namespace Cradlewood.Desktop.Rendering;

/// <summary>A point light: position, colour (times intensity) and the distance at which it fades to nothing.</summary>
public readonly record struct PointLight(Vector3 Position, Vector3 Color, float Range);

/// <summary>Linear fog: fully clear before <see cref="Start"/>, fully fog colour from <see cref="End"/>.</summary>
public readonly record struct FogSettings(bool Enabled, Vector3 Color, float Start, float End);

/// <summary>The lights and fog of one drawn view.</summary>
public sealed class SceneLighting
{
    /// <summary>Most point lights the shader takes; further ones are ignored.</summary>
    public const int MAX_POINT_LIGHTS = 8;

    /// <summary>Direction in which the directional light travels.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    /// <summary>Colour of the directional light, times its intensity; black for none.</summary>
    public Vector3 LightColor { get; set; } = new(0.75f, 0.73f, 0.68f);

    /// <summary>Light that reaches every surface.</summary>
    public Vector3 AmbientColor { get; set; } = new(0.3f, 0.3f, 0.35f);

    /// <summary>The point lights.</summary>
    public List<PointLight> PointLights { get; } = new();

    /// <summary>The fog.</summary>
    public FogSettings Fog { get; set; }
}
