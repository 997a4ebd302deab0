namespace Cradlewood.Game.Art.Care;

/// <summary>The pattern printed on a bottle, diaper or pajama.</summary>
public enum ItemPattern
{
    Plain,
    Stripes,
    Dots,
    Stars,
    Checks,
    Zigzag,
    Hearts,
    Waves,
    Rainbow,
}
