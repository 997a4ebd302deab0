using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    private PhysicsWorld? physics;

    /// <summary>The 3D physics world: ray casts, overlaps and triggers.</summary>
    public PhysicsWorld Physics => physics ??= AddSystem(new PhysicsWorld(this));
}
