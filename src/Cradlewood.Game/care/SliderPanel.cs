using Cradlewood.Engine.Core;

namespace Cradlewood.Game.care;

/// <summary>Shows the slider's shelf while the item slider is open.</summary>
public sealed class SliderPanel : Component
{
    public MainGUIManager? gui;
    public GameObject? panel;

    protected override void LateUpdate()
    {
        if (gui != null && panel != null && panel.activeSelf != gui.IsSliderOpened)
        {
            panel.SetActive(gui.IsSliderOpened);
        }
    }
}
