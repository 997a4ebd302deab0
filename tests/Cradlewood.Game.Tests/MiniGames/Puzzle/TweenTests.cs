using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon.Tests;

/// <summary>Tests that the TL tweens reach their end value on time, after their delay, along their ease, and report completion.</summary>
public class TweenTests
{
    private const float FRAME = 1f / 60f;

    private static (GameHost Host, Image Image) Scene()
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        Image? image = null;
        host.Scenes.Register("T", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Canvas", new Vector2(1080f, 1920f));
            image = UiFactory.CreateFilledImage("Fill", canvas.transform, FillMethod.Horizontal);
        });
        host.Scenes.LoadScene("T");
        host.Step(FRAME);
        return (host, image!);
    }

    /// <summary>Tests that each kind of tween waits out its delay, is between its ends midway, and ends exactly at its target with one callback.</summary>
    [Theory]
    [InlineData("scale")]
    [InlineData("move")]
    [InlineData("anchored")]
    [InlineData("rotate")]
    [InlineData("fade")]
    [InlineData("colour")]
    [InlineData("fill")]
    public void TweenEndsAtTargetAfterDelay(string kind)
    {
        var (host, image) = Scene();
        var rt = image.rectTransform;
        image.fillAmount = 1f;
        int done = 0;
        Func<float> read = kind switch
        {
            "scale" => () => rt.localScale.X,
            "move" => () => rt.localPosition.X,
            "anchored" => () => rt.anchoredPosition.Y,
            "rotate" => () => rt.localEulerAngles.Z,
            "fade" => () => image.color.a,
            "colour" => () => image.color.g,
            _ => () => image.fillAmount,
        };
        float start = read();
        float target = kind switch { "scale" => 2f, "move" => 300f, "anchored" => -200f, "rotate" => 90f, "fill" => 0.25f, _ => 0f };
        Action complete = () => done++;
        _ = kind switch
        {
            "scale" => rt.TLScale(Vector3.One * 2f, 0.5f, 0.2f, onComplete: complete),
            "move" => rt.TLMoveLocal(new Vector3(300f, 0f, 0f), 0.5f, 0.2f, onComplete: complete),
            "anchored" => rt.TLAnchoredPosition(new Vector2(0f, -200f), 0.5f, 0.2f, onComplete: complete),
            "rotate" => rt.TLRotateZ(90f, 0.5f, 0.2f, onComplete: complete),
            "fade" => image.TLFade(0f, 0.5f, 0.2f, onComplete: complete),
            "colour" => image.TLColor(new Color(1f, 0f, 1f), 0.5f, 0.2f, onComplete: complete),
            _ => image.TLFillAmount(0.25f, 0.5f, 0.2f, onComplete: complete),
        };

        host.Run(0.15f);
        Assert.Equal(start, read(), 3);
        host.Run(0.3f);
        float mid = read();
        Assert.True(mid != start && mid != target, $"midway {mid}");
        host.Run(0.4f);
        Assert.Equal(target, read(), 3);
        Assert.Equal(1, done);
    }

    /// <summary>Tests that ease-out runs ahead of linear at the same moment.</summary>
    [Theory]
    [InlineData(TLEaseP.Linear, 0.5f)]
    [InlineData(TLEaseP.EaseOut, 0.875f)]
    public void EaseShapesProgress(TLEaseP ease, float expected) =>
        Assert.Equal(expected, TLTweenP.Evaluate(ease, null, 0.5f), 3);

    /// <summary>Tests that a curve set by the scene decides the progress.</summary>
    [Fact]
    public void SetCurveIsFollowed() => Assert.Equal(0.25f, TLTweenP.Evaluate(TLEaseP.Curve, t => t * t, 0.5f), 3);

    /// <summary>Tests that a tween on a hidden object takes its end value at once and still reports completion.</summary>
    [Fact]
    public void HiddenTargetJumpsToEnd()
    {
        var (_, image) = Scene();
        image.gameObject.SetActive(false);
        bool done = false;

        var routine = image.transform.TLScale(Vector3.Zero, 1f, onComplete: () => done = true);

        Assert.Null(routine);
        Assert.Equal(Vector3.Zero, image.transform.localScale);
        Assert.True(done);
    }
}
