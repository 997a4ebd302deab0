namespace Tessellon;

/// <summary>The random source the puzzle draws from, so games can be replayed from a seed.</summary>
public interface IRandomP
{
    /// <summary>A whole number from 0 up to, but not including, <paramref name="maxExclusive"/>.</summary>
    int NextBelow(int maxExclusive);
}
