namespace Tessellon;

/// <summary>Which buttons the message dialog shows.</summary>
public enum CommonDialogueMessageType
{
    /// <summary>Only the confirm button.</summary>
    Info = 0,

    /// <summary>Only the positive and negative buttons.</summary>
    Confirmation = 1,
}
