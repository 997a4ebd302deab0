using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>A particle colour: one colour, or a colour mixed at random between two for each particle.</summary>
public readonly record struct MinMaxGradient(Color colorMin, Color colorMax)
{
    public MinMaxGradient(Color color) : this(color, color)
    {
    }

    public Color color => colorMax;

    public Color Draw(GameRandom random) => colorMin == colorMax ? colorMax : Color.Lerp(colorMin, colorMax, random.Value);

    public static implicit operator MinMaxGradient(Color color) => new(color);
}
