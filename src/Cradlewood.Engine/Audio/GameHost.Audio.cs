using Cradlewood.Engine.Audio;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Sound sources, the master volume and the sounds started this frame.</summary>
    public AudioSystem Audio { get; private set; } = null!;
}
