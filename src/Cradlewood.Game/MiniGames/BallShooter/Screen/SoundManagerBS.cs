/*
 * Holds the sound flag that BallBS reads before it plays a block hit, and keeps the icon and the
 * saved preference in step with it.
 */
using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The sound switch: mutes the balls' hit sound, remembered under "SOUND".</summary>
public sealed class SoundManagerBS : SingleBS<SoundManagerBS>
{
    public const string SOUND = "SOUND";

    public bool hasSound = true;
    public Image? icon;
    public Sprite? soundOn;
    public Sprite? soundOff;

    protected override void Start()
    {
        // The preference is stored inverted: 1 means muted, while 0 or no saved value means sound
        // on.
        hasSound = Prefs.GetInt(SOUND, 0) != 1;
        ShowIcon();
    }

    public void TurnOnOffSound()
    {
        hasSound = !hasSound;
        ShowIcon();
        Prefs.SetInt(SOUND, hasSound ? 0 : 1);
    }

    private void ShowIcon()
    {
        if (icon != null)
        {
            icon.sprite = hasSound ? soundOn : soundOff;
        }
    }
}
