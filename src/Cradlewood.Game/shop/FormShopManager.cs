using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The consumables shop form.</summary>
public sealed class FormShopManager : Component
{
    public Main? main;
    public GameObject? form;

    public bool IsShown => form != null && form.activeSelf;

    public void ShowForm()
    {
        form?.SetActive(true);
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
    }

    public void HideForm()
    {
        UiStates.Play(form, MainPrefs.ANIMATION_CLOSE);
        form?.SetActive(false);
    }
}
