using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Services;

/// <summary>The start-up of the second video-ad service, and the service itself (a local stand-in).</summary>
public sealed class SecondaryVideoAds : Component
{
    public const string PLACEMENT = "rewardedVideo";

    public bool IsInitialized { get; private set; }

    public AdRequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>How many times the service was started (again after a return to the application).</summary>
    public int Initializations { get; private set; }

    public VideoStandIn? Service { get; private set; }

    /// <summary>The primary service's request configuration, set before any ad service starts.</summary>
    public void ConfigureRequests(AdRequestConfiguration configuration) => RequestConfiguration = configuration;

    /// <summary>Starts the service (test mode off) and loads its placement.</summary>
    public void Initialize()
    {
        var settings = RoomSettings.Of(Host);
        if (Service == null)
        {
            Service = gameObject.AddComponent<VideoStandIn>();
            Service.serviceName = "secondary";
        }
        Service.hasVideos = !settings.SecondaryNoVideoReady;
        Service.length = settings.VideoLength;
        Service.Initialize();
        if (!Service.IsShowing)
        {
            Service.Load();
        }
        IsInitialized = true;
        Initializations++;
    }
}
