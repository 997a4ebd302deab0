/*
 * Connects the baby's screen to multiplayer: ShowInvite decides whether the form may open, and the
 * other methods share the room code or a picture of instructions, or join with a pasted code. The
 * network manager owns the room and its form; nothing about them is stored here.
 */
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

public sealed partial class MainBaby
{
    /// <summary>Opens the multiplayer form, unless the baby sleeps or needs a fresh diaper or a bath first.</summary>
    public void ShowInvite()
    {
        if (IsChangingDiaper)
        {
            return;
        }
        var hint = main?.hint;
        // goSleep covers the walk to bed, isSleeping the sleep itself and the moment before
        // waking.
        if (goSleep || isSleeping)
        {
            hint?.Show(hint.iconServer, Hint.HINT_NO_SERVER_WHILE_BABY_IS_SLEEPING);
            return;
        }
        var network = main?.networkManager;
        var values = main?.characterValues;
        // The needs are checked only before the character is active in a network; after that the
        // form opens whatever the values are.
        if (network != null && !network.IsCharacterActiveInNetwork && values != null)
        {
            // Low means in need: a diaper value of 10 is refused and 11 passes, and the limit for
            // dirt is 12. The diaper comes first, so only its hint shows when both are low.
            if (values.DiaperPercent <= 10)
            {
                hint?.Show(hint.iconDiaper, Hint.HINT_DIAPER_PLEASE_CHANGE_BEFORE_PLAY_MULTIPLAYER);
                return;
            }
            if (values.DirtyPercent <= 12)
            {
                hint?.Show(hint.iconDirty, Hint.HINT_DIRTY_PLEASE_CHANGE_BEFORE_PLAY_MULTIPLAYER);
                return;
            }
        }
        network?.ShowInviteForm();
    }

    public void ShareCode()
    {
        var code = main?.networkManager?.RoomIdCode ?? "";
        Host.Platform.Share.ShareText(code, "Cradlewood");
        main?.networkManager?.HideForm();
        // The instructions wait until the room form is hidden and the delay has passed.
        Invoke(() => main?.m_Forms?.ShowForm(Forms.FORM_SHARE_INSTRUCTIONS), WAIT_SHARING_INSTRUCTIONS);
    }

    public void ShareInstructions()
    {
        // Without a picture nothing is shared, but the form still closes.
        if (textureShareInstructions != null)
        {
            // The share sheet writes the picture as "Image.png".
            Host.Platform.Share.ShareImage(PngWriter.Encode(textureShareInstructions), "");
        }
        main?.m_Forms?.HideForm();
    }

    public void PasteCode()
    {
        main?.networkManager?.PasteCodeInInputField();
        main?.networkManager?.JoinRoom();
    }
}
