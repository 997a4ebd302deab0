/*
 * Compares the clips built by BabyClips with the speed table by name, and with each other by pose.
 * The pose test turns each clip into a row of numbers and measures the distance between rows.
 */
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Care;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests that the baby has every named clip, with its speed, and that no two clips show the same pose.</summary>
public sealed class BabyClipsTests
{
    [Fact]
    public void EveryClipOfTheSpeedTableExistsAndLoopsOnlyWhereItRepeats()
    {
        var clips = BabyClips.All().ToDictionary(c => c.name);
        foreach (var (name, _) in BabyClipSpeeds.Table)
        {
            Assert.True(clips.ContainsKey(name), name);
        }
        Assert.Contains("Movement", clips.Keys);
        var loops = clips.Values.Where(c => c.isLooping).Select(c => c.name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "Change_Diapers_Phase_1", "Idle_Wait_For_Food", "Loop_Eating", "Milking", "Movement", "Sleep_Phase_1", "Walking_Phase_1", "Walking_Phase_2" }, loops);
    }

    [Fact]
    public void NoTwoClipsLookAlike()
    {
        var clips = BabyClips.All().ToList();
        // A clip's look: its joints sampled over its length.
        double[] Look(Engine.Animation.AnimationClip c) =>
            Enumerable.Range(0, 5).SelectMany(i => c.Bindings.OrderBy(b => b.path).ThenBy(b => b.property)
                .Select(b => (double)b.curve.Evaluate(c.length * i / 4f) * (b.property <= Engine.Animation.AnimatedProperty.LocalPositionZ ? 300.0 : 1.0))).ToArray();
        // Each look samples the ordered curves at 0, 1/4, 1/2, 3/4 and the full length. Positions
        // are multiplied by 300 so that small shifts count beside rotations: 0.05 off in all five
        // samples adds 75.
        var looks = clips.ToDictionary(c => c.name, Look);
        foreach (var a in clips)
        {
            // The ordinal comparison takes each pair once and never a clip with itself, whose
            // distance would be 0.
            foreach (var b in clips.Where(b => string.CompareOrdinal(a.name, b.name) < 0))
            {
                double d = looks[a.name].Zip(looks[b.name]).Sum(p => Math.Abs(p.First - p.Second));
                Assert.True(d > 60.0, $"{a.name} and {b.name} differ by only {d:0}");
            }
        }
    }
}
