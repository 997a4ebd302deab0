using System.Globalization;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The bomb on a cell: shows how many moves it has left.</summary>
public sealed class BombP : Component
{
    public Text? txtCounter;
    public GameObject? ringParticle;
    public int remainingCounter = 9;

    public void SetCounter(int remainCounter)
    {
        remainingCounter = remainCounter;
        if (txtCounter is not null)
        {
            txtCounter.text = remainCounter.ToString(CultureInfo.InvariantCulture);
            // The last moves turn the counter red.
            txtCounter.color = remainCounter <= 2 ? ThemeManagerP.ColorWithTag("DangerButton") : Color.white;
        }
    }

    /// <summary>The tick after a move: the label shrinks, shows the new value with the ring, and grows back.</summary>
    public void PlayCountdown(int remainCounter)
    {
        var label = txtCounter?.transform;
        if (label is null)
        {
            SetCounter(remainCounter);
            return;
        }
        label.TLScale(Vector3.Zero, 0.15f, onComplete: () =>
        {
            SetCounter(remainCounter);
            PlayRing();
            label.TLScale(Vector3.One, 0.15f);
        });
    }

    private void PlayRing()
    {
        if (ringParticle is null)
        {
            return;
        }

        ringParticle.SetActive(true);
        var ring = ringParticle.transform;
        ring.localScale = Vector3.One * 0.6f;
        ring.TLScale(Vector3.One * 1.6f, 0.45f, ease: TLEaseP.EaseOut);
        if (ringParticle.GetComponent<Image>() is { } image)
        {
            image.color = image.color.WithAlpha(0.9f);
            image.TLFade(0f, 0.45f, onComplete: () => ringParticle.SetActive(false));
        }
    }
}
