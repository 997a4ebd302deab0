using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>One animated value: an object, a property and an index (blend shapes).</summary>
internal readonly record struct PoseKey(GameObject target, AnimatedProperty property, int index);
