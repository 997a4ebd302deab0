namespace Cradlewood.Engine.Core;

/// <summary>The one seeded random source of a host; every draw of the game goes through it.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public int RangeExclusive(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>An integer in [min, max], both ends included.</summary>
    public int RangeInclusive(int min, int max) => max <= min ? min : random.Next(min, max + 1);

    /// <summary>A float in [min, max).</summary>
    public float RangeFloat(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>Shuffles the list in place (Fisher-Yates).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
