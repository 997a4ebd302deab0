using Cradlewood.Engine.Animation;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    private AnimationSystem? animators;

    /// <summary>Evaluates animators and legacy animations after Update.</summary>
    public AnimationSystem Animators => animators ??= AddSystem(new AnimationSystem(this));
}
