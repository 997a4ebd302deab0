using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Services;

/// <summary>Starts the ad services again when the application returns after a minute or more (or the clock went back).</summary>
public sealed class AdsLoseFocus : Component
{
    public Main? main;

    public bool IsWatching { get; private set; }

    public DateTime LostAt { get; private set; }

    /// <summary>How many returns started the services again.</summary>
    public int Reinitializations { get; private set; }

    public void Initialize()
    {
        main ??= Host.Find(MainPrefs.MAIN)?.GetComponent<Main>();
        LostAt = Host.Clock.Now;
        IsWatching = true;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!IsWatching)
        {
            return;
        }
        if (!hasFocus)
        {
            LostAt = Host.Clock.Now;
            return;
        }
        double minutes = (Host.Clock.Now - LostAt).TotalMinutes;
        if (minutes < 0 || minutes >= 1)
        {
            Reinitialize();
        }
    }

    private void Reinitialize()
    {
        Reinitializations++;
        main?.secondaryVideoAds?.Initialize();
        if (main?.videoAd is { } video && main != null)
        {
            video.Initialize(main);
        }
    }
}
