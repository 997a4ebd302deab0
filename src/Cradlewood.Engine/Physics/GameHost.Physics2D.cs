using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    private Physics2DWorld? physics2D;

    /// <summary>The 2D physics world: gravity, layer rules, bodies, contacts and queries.</summary>
    public Physics2DWorld Physics2D => physics2D ??= AddSystem(new Physics2DWorld(this));
}
