using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>A light: directional lights shine along their object's forward, point and spot lights from its position.</summary>
public sealed class Light : Component, IColorTarget
{
    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Reach of point and spot lights in world units.</summary>
    public float range { get; set; } = 10f;

    public int cullingMask { get; set; } = -1;
}
