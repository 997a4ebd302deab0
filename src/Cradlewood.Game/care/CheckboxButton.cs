using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.care;

/// <summary>A check box drawn as a picture that swaps between its on and off textures.</summary>
public sealed class CheckboxButton : Component
{
    public bool IsChecked;
    public Image? picture;
    public Sprite? textureOn;
    public Sprite? textureOff;

    public void SetChecked(bool value)
    {
        IsChecked = value;
        if (picture != null)
        {
            picture.sprite = value ? textureOn : textureOff;
        }
    }

    public void Flip() => SetChecked(!IsChecked);

    /// <summary>Shows the picture of the current state.</summary>
    public void ShowState() => SetChecked(IsChecked);
}
