using Cradlewood.Engine.Animation;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Evaluates animators and legacy animations after Update.</summary>
    public AnimationSystem Animators { get; private set; } = null!;
}
