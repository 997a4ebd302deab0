namespace Cradlewood.Engine.Rendering;

/// <summary>A colour key of a gradient at a time from 0 to 1.</summary>
public readonly record struct GradientColorKey(Color color, float time);

/// <summary>An alpha key of a gradient at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float alpha, float time);

/// <summary>Colour over a 0..1 span from colour keys and alpha keys, each mixed linearly between keys.</summary>
public sealed class Gradient
{
    public GradientColorKey[] colorKeys { get; private set; } = { new(Color.white, 0f), new(Color.white, 1f) };

    public GradientAlphaKey[] alphaKeys { get; private set; } = { new(1f, 0f), new(1f, 1f) };

    public Gradient SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors.OrderBy(k => k.time).ToArray();
        alphaKeys = alphas.OrderBy(k => k.time).ToArray();
        return this;
    }

    public Color Evaluate(float time)
    {
        var c = EvaluateColor(time);
        return c with { a = EvaluateAlpha(time) };
    }

    private Color EvaluateColor(float t)
    {
        var k = colorKeys;
        if (k.Length == 0)
        {
            return Color.white;
        }
        if (t <= k[0].time)
        {
            return k[0].color;
        }
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                float span = k[i].time - k[i - 1].time;
                return Color.Lerp(k[i - 1].color, k[i].color, span > 1e-6f ? (t - k[i - 1].time) / span : 1f);
            }
        }
        return k[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var k = alphaKeys;
        if (k.Length == 0)
        {
            return 1f;
        }
        if (t <= k[0].time)
        {
            return k[0].alpha;
        }
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                float span = k[i].time - k[i - 1].time;
                float f = span > 1e-6f ? (t - k[i - 1].time) / span : 1f;
                return k[i - 1].alpha + (k[i].alpha - k[i - 1].alpha) * f;
            }
        }
        return k[^1].alpha;
    }

    /// <summary>From one colour to another, alpha included.</summary>
    public static Gradient FromTo(Color from, Color to) =>
        new Gradient().SetKeys(new[] { new GradientColorKey(from, 0f), new GradientColorKey(to, 1f) },
            new[] { new GradientAlphaKey(from.a, 0f), new GradientAlphaKey(to.a, 1f) });
}
