namespace Tessellon;

/// <summary>What the message dialog shows: kind, title, message, button captions and actions, set in a chain and then shown.</summary>
public sealed class CommonDialogueInfo
{
    public CommonDialogueMessageType messageType = CommonDialogueMessageType.Info;

    /// <summary>Title and message are localisation tags; a text that is no tag is shown as it is.</summary>
    public string title = "";
    public string message = "";

    public string confirmButtonText = LocalizationManagerP.Text("txtOk");
    public string positiveButtonText = LocalizationManagerP.Text("txtYes");
    public string negativeButtonText = LocalizationManagerP.Text("txtNo");

    /// <summary>A button without an action closes the dialog, so no earlier dialog's action can fire again.</summary>
    public Action? confirmAction;
    public Action? positiveAction;
    public Action? negativeAction;

    public CommonDialogueInfo SetMessageType(CommonDialogueMessageType type)
    {
        messageType = type;
        return this;
    }

    public CommonDialogueInfo SetTitle(string text)
    {
        title = text;
        return this;
    }

    public CommonDialogueInfo SetMessage(string text)
    {
        message = text;
        return this;
    }

    public CommonDialogueInfo SetConfirmButtonText(string text)
    {
        confirmButtonText = text;
        return this;
    }

    public CommonDialogueInfo SetPositiveButtonText(string text)
    {
        positiveButtonText = text;
        return this;
    }

    public CommonDialogueInfo SetNegativeButtonText(string text)
    {
        negativeButtonText = text;
        return this;
    }

    public CommonDialogueInfo SetConfirmAction(Action action)
    {
        confirmAction = action;
        return this;
    }

    public CommonDialogueInfo SetPositiveAction(Action action)
    {
        positiveAction = action;
        return this;
    }

    public CommonDialogueInfo SetNegativeAction(Action action)
    {
        negativeAction = action;
        return this;
    }

    /// <summary>Opens the scene's message dialog with this content.</summary>
    public void Show() => UIControllerP.Instance?.ShowCommonDialogue(this);
}
