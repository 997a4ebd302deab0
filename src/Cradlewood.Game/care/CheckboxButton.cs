using Cradlewood.Engine.Core;

namespace Cradlewood.Game.care;

/// <summary>A check box drawn as two pictures, one for ticked and one for not.</summary>
public sealed class CheckboxButton : Component
{
    public GameObject? pictureOn;
    public GameObject? pictureOff;

    public bool IsChecked { get; set; }

    /// <summary>Shows the picture of the current state.</summary>
    public void ShowState()
    {
        pictureOn?.SetActive(IsChecked);
        pictureOff?.SetActive(!IsChecked);
    }
}
