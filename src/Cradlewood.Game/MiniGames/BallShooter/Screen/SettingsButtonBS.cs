using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Opens and closes the settings holder.</summary>
public sealed class SettingsButtonBS : Component
{
    public GameObject? settingsHolder;

    public void ChangeState() => settingsHolder?.SetActive(!settingsHolder.activeSelf);
}
