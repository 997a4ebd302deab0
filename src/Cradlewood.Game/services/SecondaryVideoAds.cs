using Cradlewood.Engine.Core;

namespace Cradlewood.Game.services;

/// <summary>The start-up of the second video-ad service.</summary>
public sealed class SecondaryVideoAds : Component
{
    public const string PLACEMENT = "rewardedVideo";

    public bool IsInitialized { get; private set; }

    public AdRequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>The primary service's request configuration, set before any ad service starts.</summary>
    public void ConfigureRequests(AdRequestConfiguration configuration) => RequestConfiguration = configuration;

    public void Initialize() => IsInitialized = true;
}
