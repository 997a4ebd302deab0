using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The floating label that shows a move's points where the shape was dropped, rising and fading.</summary>
public sealed class ScoreAnimatorP : Component
{
    public Text? txtGain;

    /// <summary>Canvas units above the pointer where the label appears.</summary>
    public float raise = 100f;

    public void Animate(int gain)
    {
        if (txtGain is null || gain <= 0)
        {
            return;
        }

        var rect = this.Rect();
        float scale = rect.rootCanvas?.scaleFactor ?? 1f;
        var pointer = Host.Input.PointerPosition;
        gameObject.SetActive(true);
        transform.position = new Vector3(pointer.X, pointer.Y + raise * scale, 0f);
        txtGain.text = gain.ToString(CultureInfo.InvariantCulture);
        txtGain.color = txtGain.color.WithAlpha(1f);
        transform.StopAllRoutines();
        txtGain.StopAllRoutines();
        transform.localScale = Vector3.One * 0.6f;
        transform.TLScale(Vector3.One, 0.25f, ease: TLEaseP.EaseOut);
        transform.TLMove(transform.position + new Vector3(0f, 120f * scale, 0f), 0.9f, ease: TLEaseP.EaseOut);
        txtGain.TLFade(0f, 0.4f, 0.5f, onComplete: () => gameObject.SetActive(false));
    }
}
