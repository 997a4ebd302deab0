/*
 * Fills one reusable dialog from a CommonDialogueInfo and routes its three buttons to the actions
 * that came with it. Show stores the info and sets the labels and button visibility from it; the
 * button handlers later read their action from that same stored info, so a second Show also
 * replaces the actions of the first. Show does not activate the dialog's object; that is left to
 * the caller.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Tessellon;

/// <summary>The message and confirmation dialog; its content and actions come with each showing.</summary>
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

    /// <summary>The content shown now.</summary>
    public CommonDialogueInfo info = new();

    public string title => info.title;

    public string message => info.message;

    public bool isConfirmation => info.messageType == CommonDialogueMessageType.Confirmation;

    public void Show(CommonDialogueInfo dialogueInfo)
    {
        info = dialogueInfo;
        // A tag that is not in the text file is shown as it is (plain text).
        SetText(txtTitle, TextOrSelf(info.title));
        SetText(txtMessage, TextOrSelf(info.message));
        // Button captions skip the tag lookup and are shown exactly as given.
        SetText(txtConfirm, info.confirmButtonText);
        SetText(txtPositive, info.positiveButtonText);
        SetText(txtNegative, info.negativeButtonText);
        confirmButton?.SetActive(!isConfirmation);
        positiveButton?.SetActive(isConfirmation);
        negativeButton?.SetActive(isConfirmation);
    }

    public void OnConfirmButtonPressed() => Press(info.confirmAction);

    public void OnPositiveButtonPressed() => Press(info.positiveAction);

    public void OnNegativeButtonPressed() => Press(info.negativeAction);

    private void Press(Action? action)
    {
        if (!InputManagerP.canInput())
        {
            return;
        }

        // Without an action the press just closes the dialog; with one, the dialog stays open
        // unless the action closes it.
        if (action is null)
        {
            UIExtentionsP.Deactivate(gameObject);
        }
        else
        {
            action();
        }
    }

    /// <summary>
    /// A null or empty lookup falls back to the tag, so callers may pass finished text as well.
    /// </summary>
    private static string TextOrSelf(string tag) => LocalizationManagerP.Text(tag) is { Length: > 0 } text ? text : tag;

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
