using Cradlewood.Engine.Core;

namespace Cradlewood.Game.shop;

/// <summary>The five-minute cool-down of the free items; stepped by the room root each frame.</summary>
public sealed class CountdownSliderAd : Component
{
    public bool IsRunning { get; set; }

    public int ProcessedFrames { get; private set; }

    public void Processing() => ProcessedFrames++;
}
