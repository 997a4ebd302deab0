using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The short message over the board that announces why the game ends.</summary>
public sealed class InGameMessageP : Component
{
    public GameObject? messageView;
    public Text? txtMessageText;

    /// <summary>The easing of the grow and shrink; a little overshoot makes the message pop.</summary>
    public Func<float, float> animationCurve = BackOut;

    /// <summary>The tag of the message last shown.</summary>
    public string messageTag = "";

    public void ShowMessage(string textTag)
    {
        messageTag = textTag;
        if (txtMessageText is not null)
        {
            txtMessageText.text = LocalizationManagerP.Text(textTag);
        }

        if (messageView is null)
        {
            return;
        }

        StopAllRoutines();
        messageView.transform.StopAllRoutines();
        messageView.transform.localScale = Vector3.Zero;
        messageView.SetActive(true);
        StartRoutine(Show(messageView.transform));
    }

    private IEnumerator Show(Transform view)
    {
        yield return view.TLScale(Vector3.One, 0.2f, ease: TLEaseP.Curve, curve: animationCurve);
        yield return new WaitForSeconds(1.0f);
        yield return view.TLScale(Vector3.Zero, 0.2f, ease: TLEaseP.Curve, curve: t => 1f - animationCurve(1f - t));
        view.gameObject.SetActive(false);
    }

    private static float BackOut(float t)
    {
        const float s = 1.70158f;
        float u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }
}
