using Cradlewood.Engine.Core;

namespace Cradlewood.Game.care;

/// <summary>The bottle the player drags to the baby's mouth; stepped by the room root each frame.</summary>
public sealed class BottleMovement : Component
{
    public int ProcessedFrames { get; private set; }

    public void Processing(float deltaTime)
    {
        _ = deltaTime;
        ProcessedFrames++;
    }
}
