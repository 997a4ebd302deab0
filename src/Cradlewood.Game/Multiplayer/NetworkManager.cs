using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Multiplayer;

/// <summary>The multiplayer room client: lobby form, room code and the local baby's state messages.</summary>
public sealed class NetworkManager : Component
{
    public const int UPDATE_STATE_NAME = 0;
    public const int UPDATE_STATE_DESTINATION = 1;
    public const int UPDATE_STATE_IS_WALKING = 5;
    public const int UPDATE_STATE_DIAPER = 9;

    public Main? main;

    /// <summary>The player is inside a multiplayer room.</summary>
    public bool IsCharacterActiveInNetwork { get; set; }

    public string RoomIdCode { get; set; } = "";

    /// <summary>The state messages sent, kept while no room service is connected.</summary>
    public List<(int State, object Value)> SentStates { get; } = new();

    public void Initialize(Main root) => main = root;

    public void SyncLocalPlayerState(int state, object value)
    {
        if (!IsCharacterActiveInNetwork)
        {
            return;
        }
        SentStates.Add((state, value));
    }

    public void ShowForm() => main?.m_Forms?.ShowForm(Forms.FORM_INVITE);

    public void HideForm() => main?.m_Forms?.HideForm();

    public void PasteCodeInInputField() => RoomIdCode = Host.Platform.Clipboard.GetText().Trim().ToUpperInvariant();

    public void JoinRoom()
    {
    }
}
