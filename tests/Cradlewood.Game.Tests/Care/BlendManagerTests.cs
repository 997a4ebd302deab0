/*
 * Runs a BlendManager on a real baby face mesh, stepping a small host at 60 frames a second. The
 * nested Face builds the scene and reads blend shape 0 as the blink, while other shapes show which
 * eye style is applied. Tests either collect the blink weight over a stretch of time or step until
 * isBlinkProcessing reaches the wanted state. The fixed seed makes the random waits between blinks
 * repeat from run to run.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art.Care;
using Cradlewood.Game.Care;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests the eyes: the two styles' shapes and blink ranges, a style switched mid-blink, an unknown style, sleeping and waking.</summary>
public sealed class BlendManagerTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// LoadScene runs the registered callback, which fills Renderer and Eyes, so both are ready
    /// when the constructor returns. The style is set before the first step, so the eyes start with
    /// it.
    /// </summary>
    private sealed class Face
    {
        public Face(int style)
        {
            Host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = 3 });
            Host.Scenes.Register("Face", scene =>
            {
                var go = scene.Create("Baby");
                Renderer = go.AddComponent<SkinnedMeshRenderer>();
                Renderer.sharedMesh = BabyFace.Build();
                Eyes = go.AddComponent<BlendManager>();
                Eyes.characterRenderer = Renderer;
                Eyes.LastSelectedEyesStyleTemp = style;
            });
            Host.Scenes.LoadScene("Face");
        }

        public GameHost Host { get; }

        public SkinnedMeshRenderer Renderer { get; private set; } = null!;

        public BlendManager Eyes { get; private set; } = null!;

        public float Blink => Renderer.GetBlendShapeWeight(0);

        public void Step() => Host.Step(FRAME);

        /// <summary>
        /// Takes one reading after each frame, so 12 seconds give about 720 values. A shape that
        /// changes and returns within one frame would not be seen.
        /// </summary>
        public List<float> BlinkDuring(float seconds)
        {
            var seen = new List<float>();
            for (float t = 0f; t < seconds; t += FRAME)
            {
                Step();
                seen.Add(Blink);
            }
            return seen;
        }
    }

    [Theory]
    [InlineData(0, 0f, 100f, 39f, 0f)]
    [InlineData(1, 60f, 87f, 40f, 63f)]
    public void EachStyleBlinksWithinItsRangeOverItsBaseShapes(int style, float open, float closed, float happy, float brow)
    {
        var face = new Face(style);
        var seen = face.BlinkDuring(12f);
        // Twelve seconds hold several blinks, so the lowest and highest readings show both ends of
        // the range. The closed end is compared to whole numbers only, the open end to two
        // decimals.
        Assert.Equal(open, seen.Min(), 2);
        Assert.Equal(closed, seen.Max(), 0);
        Assert.Equal(happy, face.Renderer.GetBlendShapeWeight(11));
        Assert.Equal(brow, face.Renderer.GetBlendShapeWeight(7));
        Assert.Equal(brow, face.Renderer.GetBlendShapeWeight(8));
    }

    [Fact]
    public void BlinksComeEveryTwoToFourSeconds()
    {
        var face = new Face(0);
        var seen = face.BlinkDuring(20f);
        // Each reading is paired with the next, and a blink is counted where the weight leaves
        // exactly 0, which works because style 0 rests at 0. Waits of 2 to 4 seconds give between
        // 20 / 4 = 5 and 20 / 2 = 10 blinks.
        int blinks = seen.Zip(seen.Skip(1)).Count(p => p.First == 0f && p.Second > 0f);
        Assert.InRange(blinks, 5, 10);
    }

    [Fact]
    public void ASwitchDuringABlinkChangesTheShapesAtOnceAndTheBlinkKeepsItsRange()
    {
        var face = new Face(0);
        // Waiting for a weight of at least 30 makes sure that the switch falls inside a visible
        // blink, not at its start.
        while (!face.Eyes.isBlinkProcessing || face.Blink < 30f)
        {
            face.Step();
        }
        face.Eyes.SetEyesStyle(1);
        face.Step();
        Assert.Equal(63f, face.Renderer.GetBlendShapeWeight(7));
        Assert.Equal(40f, face.Renderer.GetBlendShapeWeight(9));
        // The European blink closes to 100, which the Asian range never reaches, and opens to 0.
        var rest = new List<float>();
        while (face.Eyes.isBlinkProcessing)
        {
            face.Step();
            rest.Add(face.Blink);
        }
        Assert.True(rest.Max() > 99f);
        Assert.True(rest.Min() < 5f);
        // The blink under way finishes in the old range, and only a frame after its end does the
        // weight settle on the new style's open value of 60.
        face.Step();
        Assert.Equal(60f, face.Blink);
    }

    [Fact]
    public void AStyleOtherThanZeroOrOneLeavesTheFaceAndNeverBlinks()
    {
        var face = new Face(2);
        face.Renderer.SetBlendShapeWeight(0, 12f);
        face.Renderer.SetBlendShapeWeight(11, 5f);
        // Remembers whether a blink came due at any time. Without it the unchanged weight would
        // prove little, since the timer might never have fired; 480 frames are 8 seconds, twice
        // the longest wait.
        bool due = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            face.Step();
            due |= face.Eyes.isBlinkProcessing;
            Assert.Equal(12f, face.Blink);
        }
        Assert.Equal(5f, face.Renderer.GetBlendShapeWeight(11));
        Assert.True(due);
    }

    [Fact]
    public void SleepingEyesCloseWithinAThirdOfASecondAndStayClosedWhileBlinksComeDue()
    {
        var face = new Face(1);
        face.Step();
        face.Eyes.StartSleepingBlendBlink();
        face.BlinkDuring(0.35f);
        Assert.Equal(87f, face.Blink);
        var seen = face.BlinkDuring(8f);
        // Eight seconds is again longer than the longest wait, so blinks come due during sleep and
        // must not move the lids from 87.
        Assert.All(seen, w => Assert.Equal(87f, w));
        Assert.False(face.Eyes.isBlinkProcessing);

        face.Eyes.StartWakeupBlendBlink();
        face.BlinkDuring(0.35f);
        Assert.Equal(60f, face.Blink);
        Assert.False(face.Eyes.IsWakeupNow);
    }
}
