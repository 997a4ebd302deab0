using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The full-screen question before a free item or a rewarded video.</summary>
public sealed class FullScreenQuestionManager : Component
{
    public Main? main;
    public GameObject? form;

    public string AskedFor { get; private set; } = "";

    public void Show(GameObject? button)
    {
        AskedFor = button?.name ?? "";
        form?.SetActive(true);
    }

    public void Hide() => form?.SetActive(false);

    public void PlayVideoAd()
    {
        Hide();
    }
}
