using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The short message over the board that announces why the game ends.</summary>
public sealed class InGameMessageP : Component
{
    public GameObject? messageView;

    /// <summary>The message's localisation tag (until the engine's UI text and the language files exist, kept here).</summary>
    public string txtMessageText = "";

    public void ShowMessage(string textTag)
    {
        txtMessageText = textTag;
        if (messageView is null)
            return;
        StopAllRoutines();
        StartRoutine(Show(messageView.transform));
    }

    private IEnumerator Show(Transform view)
    {
        view.localScale = Vector3.Zero;
        view.gameObject.SetActive(true);
        yield return TweenP.Scale(view, Vector3.One, 0.2f, easeOut: true);
        yield return new WaitForSeconds(1.0f);
        yield return TweenP.Scale(view, Vector3.Zero, 0.2f, easeOut: true);
        view.gameObject.SetActive(false);
    }
}
