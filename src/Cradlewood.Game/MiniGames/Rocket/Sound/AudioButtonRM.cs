/*
 * Shows one sound setting and flips it on a click: Start reads the state from AudioManagerRM, and
 * each click passes through Clicked, which toggles the manager and redraws. isOn is the opposite
 * of the manager's mute flag.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>A sound switch of the settings: music or effects, showing on or off.</summary>
public sealed class AudioButtonRM : Component
{
    public bool isMusic;
    public Image? picture;
    public Text? label;
    public Engine.Rendering.Color onColor = new(0.3f, 0.8f, 0.45f);
    public Engine.Rendering.Color offColor = new(0.55f, 0.55f, 0.6f);

    public bool isOn;

    protected override void Start()
    {
        var audio = AudioManagerRM.Instance;
        // Without an audio manager the switch shows off.
        isOn = audio != null && !(isMusic ? audio.IsMusicMute() : audio.IsEfxMute());
        Show();
    }

    public void MusicButtonClicked() => Clicked(a => a.MuteMusic());

    public void EfxButtonClicked() => Clicked(a => a.MuteEfx());

    private void Clicked(Action<AudioManagerRM> toggle)
    {
        var audio = AudioManagerRM.Instance;
        if (audio == null)
        {
            return;
        }
        // Asked for before the toggle, so the click follows the old setting: turning effects on
        // makes no click.
        audio.PlayEffects(audio.buttonClick);
        isOn = !isOn;
        toggle(audio);
        Show();
    }

    private void Show()
    {
        if (picture != null)
        {
            picture.color = isOn ? onColor : offColor;
        }
        if (label != null)
        {
            label.text = (isMusic ? "Music: " : "Sounds: ") + (isOn ? "on" : "off");
        }
    }
}
