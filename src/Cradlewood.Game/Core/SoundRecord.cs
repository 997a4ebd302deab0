using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Core;

/// <summary>Counts the plays of a sound source that has no audio device behind it.</summary>
public sealed class SoundRecord : Component
{
    public int Plays { get; set; }
}
