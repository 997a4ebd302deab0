/*
 * Checks the values of animation curves at given times. Cases pairs a kind of curve with a time
 * and a result, Make builds the curve for that kind, and the theory compares the two to three
 * decimals. The two facts build their own curves to check smooth interpolation and the handling of
 * added keys.
 */
using Cradlewood.Engine.Animation;

namespace Cradlewood.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// The ease values follow 3t² - 2t³ scaled by 10: at 0.25 that is 0.1875 - 0.03125 = 0.15625,
    /// so 1.5625. Times -1 and 2 on the linear curve lie outside its keys and expect the end
    /// values.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0f, 0f },
        { "linear", 0.25f, 2.5f },
        { "linear", 1f, 10f },
        { "linear", -1f, 0f },
        { "linear", 2f, 10f },
        { "ease", 0.5f, 5f },
        { "ease", 0.25f, 1.5625f },
        { "ease", 0.75f, 8.4375f },
        { "constant", 0.3f, 4f },
        { "points", 0.5f, 5f },
        { "points", 1.5f, 7.5f },
        { "points", 2f, 5f },
        { "step", 0.49f, 0f },
        { "step", 0.5f, 1f },
    };

    /// <summary>
    /// The step curve uses infinite tangents to hold a key's value until the next key, so 0.49
    /// still gives 0 and 0.5 gives 1.
    /// </summary>
    private static AnimationCurve Make(string kind) => kind switch
    {
        "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 10f),
        "constant" => AnimationCurve.Constant(0f, 1f, 4f),
        "points" => AnimationCurve.LinearPoints((0f, 0f), (1f, 10f), (2f, 5f)),
        "step" => new AnimationCurve(
            new Keyframe(0f, 0f, float.PositiveInfinity, float.PositiveInfinity),
            new Keyframe(0.5f, 1f, float.PositiveInfinity, float.PositiveInfinity)),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>Tests that curves evaluate to the expected values, clamped outside their keys.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluate_GivesTheValueOfTheCurveAtATime(string kind, float time, float expected)
    {
        Assert.Equal(expected, Make(kind).Evaluate(time), 3);
    }

    /// <summary>Tests that smooth tangents pass through every key and keep a monotonic run monotonic between them.</summary>
    [Fact]
    public void SmoothPoints_PassThroughKeysAndStayBetweenThem()
    {
        var c = AnimationCurve.SmoothPoints((0f, 0f), (1f, 1f), (2f, 4f));
        Assert.Equal(1f, c.Evaluate(1f), 4);
        Assert.Equal(4f, c.Evaluate(2f), 4);
        // Starts below the curve so the first sample passes; the small tolerance in the loop
        // absorbs float rounding.
        float previous = -1f;
        for (float t = 0f; t <= 2f; t += 0.05f)
        {
            float v = c.Evaluate(t);
            Assert.True(v >= previous - 1e-4f, $"curve falls at {t}");
            previous = v;
        }
    }

    /// <summary>Tests that keys added out of order are sorted and an empty curve gives 0.</summary>
    [Fact]
    public void AddKey_SortsKeysAndEmptyCurveIsZero()
    {
        var c = new AnimationCurve();
        Assert.Equal(0f, c.Evaluate(3f));
        c.AddKey(1f, 5f);
        c.AddKey(0f, 1f);
        // The key at time 0 was added second, so finding it at index 0 shows the sorting.
        Assert.Equal(0f, c[0].time);
        Assert.Equal(1f, c.Evaluate(-5f));
        Assert.Equal(5f, c.Evaluate(9f));
    }
}
