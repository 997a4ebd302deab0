namespace Cradlewood.Engine.Rendering;

/// <summary>Scene-wide look of one host: fog and ambient light.</summary>
public sealed class RenderSettings
{
    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public FogMode fogMode { get; set; } = FogMode.Linear;

    public float fogStartDistance { get; set; }

    public float fogEndDistance { get; set; } = 300f;

    public float fogDensity { get; set; } = 0.01f;

    /// <summary>Light that reaches every surface from everywhere.</summary>
    public Color ambientLight { get; set; } = new(0.21f, 0.23f, 0.26f);

    public float ambientIntensity { get; set; } = 1f;

    /// <summary>How much fog covers a point at a distance from the camera (0 none, 1 all fog colour).</summary>
    public float FogAmount(float distance)
    {
        if (!fog)
        {
            return 0f;
        }
        float d = MathF.Max(0f, distance);
        return fogMode switch
        {
            FogMode.Linear => fogEndDistance - fogStartDistance <= 1e-6f
                ? (d >= fogEndDistance ? 1f : 0f)
                : Math.Clamp((d - fogStartDistance) / (fogEndDistance - fogStartDistance), 0f, 1f),
            FogMode.Exponential => 1f - MathF.Exp(-fogDensity * d),
            _ => 1f - MathF.Exp(-(fogDensity * d) * (fogDensity * d)),
        };
    }
}
