using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Care;

/// <summary>A check box drawn as a picture that swaps between its ticked and empty textures (or two pictures shown in turn).</summary>
public sealed class CheckboxButton : Component
{
    public Image? picture;
    public Sprite? textureOn;
    public Sprite? textureOff;
    public GameObject? pictureOn;
    public GameObject? pictureOff;

    public bool IsChecked { get; set; }

    /// <summary>Shows the picture of the current state.</summary>
    public void ShowState()
    {
        if (picture != null)
        {
            picture.sprite = IsChecked ? textureOn : textureOff;
        }
        pictureOn?.SetActive(IsChecked);
        pictureOff?.SetActive(!IsChecked);
    }

    public void SetChecked(bool value)
    {
        IsChecked = value;
        ShowState();
    }
}
