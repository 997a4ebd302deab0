using Cradlewood.Engine.Core;

namespace Cradlewood.Game.services;

/// <summary>Starts the ad services again when the application returns after a minute or more.</summary>
public sealed class AdsLoseFocus : Component
{
    public bool IsWatching { get; private set; }

    public DateTime LostAt { get; private set; }

    public void Initialize()
    {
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
        }
    }
}
