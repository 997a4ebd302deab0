namespace Tessellon;

/// <summary>How a tween moves from its start to its end value.</summary>
public enum TLEaseP
{
    Linear,
    EaseOut,

    /// <summary>Follows the curve handed to the tween (set in the scene).</summary>
    Curve,
}
