using Cradlewood.Engine.Input;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Steps the live swipe detectors after the interface has seen the press.</summary>
    internal SwipeSystem Swipes { get; private set; } = null!;
}
