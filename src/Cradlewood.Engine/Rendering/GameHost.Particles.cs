using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Simulates the particle systems after Update; the desktop host draws them from the frame's draw list.</summary>
    public ParticleSimulator Particles { get; private set; } = null!;
}
