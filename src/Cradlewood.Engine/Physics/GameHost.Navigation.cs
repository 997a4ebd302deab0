using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    private NavigationSystem? navigation;

    /// <summary>Navigation surfaces and agents.</summary>
    public NavigationSystem Navigation => navigation ??= AddSystem(new NavigationSystem(this));
}
