using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>A control that reports a click (down and up on it) or a Press() through onClick.</summary>
/// <remarks>A copy made by Instantiate gets its own onClick holding the template's listeners.</remarks>
public class Button : Selectable, IPointerClickHandler
{
    public ButtonClickedEvent onClick { get; set; } = new();

    /// <summary>
    /// Unscaled time before which pointer clicks are ignored: a control that appears under the pointer does not take
    /// the second click of a double click meant for what opened it. Press() is not affected.
    /// </summary>
    public float pointerClicksFrom;

    /// <summary>
    /// Presses the button as a click would: only when it is active, enabled and interactable.
    /// Returns whether the press went through.
    /// </summary>
    public override bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            return false;
        }
        onClick.Invoke(gameObject);
        return true;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && Time.unscaledTime >= pointerClicksFrom)
        {
            Press();
        }
    }

    protected override void OnCloned(Component original)
    {
        var copy = new ButtonClickedEvent();
        ((Button)original).onClick.CopyTo(copy);
        onClick = copy;
    }
}
