using Cradlewood.Engine.Core;

namespace Cradlewood.Game.care;

/// <summary>The swipe steps of the diaper change; stepped by the room root each frame.</summary>
public sealed class DiaperStepsManager : Component
{
    public int ProcessedFrames { get; private set; }

    public void Processing() => ProcessedFrames++;
}
