using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The message and confirmation dialog; button actions are replaced per showing.</summary>
public sealed class CommonMessageScreenP : Component
{
    public string title = "";
    public string message = "";
    public string positiveCaption = "txtYes";
    public string negativeCaption = "txtNo";
    public bool isConfirmation;

    private Action? positive;
    private Action? negative;

    public void ShowConfirmation(string titleTag, string messageTag, string positiveCaption, Action positive, string negativeCaption, Action negative)
    {
        title = titleTag;
        message = messageTag;
        isConfirmation = true;
        this.positiveCaption = positiveCaption;
        this.positive = positive;
        this.negativeCaption = negativeCaption;
        this.negative = negative;
    }

    public void OnPositiveButtonPressed()
    {
        if (InputManagerP.canInput())
            positive?.Invoke();
    }

    public void OnNegativeButtonPressed()
    {
        if (InputManagerP.canInput())
            negative?.Invoke();
    }
}
