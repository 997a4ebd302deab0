using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>A particle setting: one constant, or a value drawn between two constants for each particle.</summary>
public readonly record struct MinMaxCurve(float constantMin, float constantMax)
{
    public MinMaxCurve(float constant) : this(constant, constant)
    {
    }

    public float constant => constantMax;

    public bool IsRandom => constantMin != constantMax;

    public float Draw(GameRandom random) => IsRandom ? random.RangeFloat(constantMin, constantMax) : constantMax;

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
