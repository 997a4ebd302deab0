namespace Cradlewood.Engine.Animation;

/// <summary>A curve bound to a property of the object at a path below the animated object ("" is the object itself).</summary>
public sealed record CurveBinding(string path, AnimatedProperty property, AnimationCurve curve, int index = 0);
