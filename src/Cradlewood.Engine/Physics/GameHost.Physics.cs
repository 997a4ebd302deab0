using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>The 3D physics world: ray casts, overlaps and triggers.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;
}
