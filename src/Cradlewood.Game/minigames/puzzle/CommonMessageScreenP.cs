using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The message and confirmation dialog; button actions are replaced per showing.</summary>
public sealed class CommonMessageScreenP : Component
{
    public Text? txtTitle;
    public Text? txtMessage;
    public Text? txtConfirm;
    public Text? txtPositive;
    public Text? txtNegative;
    public GameObject? confirmButton;
    public GameObject? positiveButton;
    public GameObject? negativeButton;

    public string title = "";
    public string message = "";
    public bool isConfirmation;

    private Action? confirm;
    private Action? positive;
    private Action? negative;

    /// <summary>A question with two answers; captions and texts are localisation tags.</summary>
    public void ShowConfirmation(string titleTag, string messageTag, string positiveCaption, Action positive, string negativeCaption, Action negative)
    {
        Show(titleTag, messageTag, confirmation: true);
        SetText(txtPositive, LocalizationManagerP.Text(positiveCaption));
        SetText(txtNegative, LocalizationManagerP.Text(negativeCaption));
        this.positive = positive;
        this.negative = negative;
    }

    /// <summary>A message with an OK button that runs the action (closing the dialog when none is given).</summary>
    public void ShowInfo(string titleTag, string messageTag, Action? onConfirm = null)
    {
        Show(titleTag, messageTag, confirmation: false);
        SetText(txtConfirm, LocalizationManagerP.Text("txtOk"));
        confirm = onConfirm ?? (() => UIExtentionsP.Deactivate(gameObject));
    }

    private void Show(string titleTag, string messageTag, bool confirmation)
    {
        title = titleTag;
        message = messageTag;
        isConfirmation = confirmation;
        // A tag that is not in the text file is shown as it is (plain text).
        SetText(txtTitle, TextOrSelf(titleTag));
        SetText(txtMessage, TextOrSelf(messageTag));
        confirmButton?.SetActive(!confirmation);
        positiveButton?.SetActive(confirmation);
        negativeButton?.SetActive(confirmation);
    }

    public void OnConfirmButtonPressed()
    {
        if (InputManagerP.canInput())
            confirm?.Invoke();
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

    private static string TextOrSelf(string tag) => LocalizationManagerP.Text(tag) is { Length: > 0 } text ? text : tag;

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
