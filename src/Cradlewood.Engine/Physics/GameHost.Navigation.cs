using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Navigation surfaces and agents.</summary>
    public NavigationSystem Navigation { get; private set; } = null!;
}
