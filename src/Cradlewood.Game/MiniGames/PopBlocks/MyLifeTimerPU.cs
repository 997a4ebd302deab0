using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The module's lives and their refill timer, on the long-lived object "MyLifeTimerReward"; also the new-lives reward.</summary>
public sealed class MyLifeTimerPU : Component, IPopRewardHandlerPU
{
    private PopLivesPU lives = new();

    public int Lives => lives.Lives;

    public bool CanPlay => lives.CanPlay;

    public string TimerText => lives.TimerText(Host.Clock.Now);

    public double SecondsToNextLife => lives.SecondsToNextLife(Host.Clock.Now);

    protected override void Awake() => lives = PopLivesPU.Load(Prefs, Host.Clock.Now, Log);

    protected override void Update() => lives.Update(Host.Clock.Now);

    /// <summary>A lost level; saved at once so that leaving the game some other way does not give the life back.</summary>
    public void LoseLife()
    {
        lives.LoseLife(Host.Clock.Now);
        SaveLives();
    }

    /// <summary>The module's save of its exit time and lives timer.</summary>
    public void SaveLives() => lives.Save(Prefs, Host.Clock.Now);

    /// <summary>The new-lives video was watched: every life is back.</summary>
    public void GiveVideoReward()
    {
        lives.RefillAll();
        SaveLives();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            // A phone may end the application in the background without a quit: write to disk now.
            SaveLives();
            Prefs.Save();
        }
    }

    protected override void OnApplicationQuit() => SaveLives();

    protected override void OnWindowFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveLives();
        }
    }
}
