using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>The 2D physics world: gravity, layer rules, bodies, contacts and queries.</summary>
    public Physics2DWorld Physics2D { get; private set; } = null!;
}
