namespace Cradlewood.Engine.Physics;

/// <summary>Whether a navigation path reaches its destination or only the nearest reachable point.</summary>
public enum NavPathStatus
{
    Complete = 0,
    Partial = 1,
    Invalid = 2,
}
