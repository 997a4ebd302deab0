namespace Cradlewood.Engine.Animation;

/// <summary>A callback a clip makes when its playback passes a time.</summary>
public sealed record AnimationEvent(float time, Action callback);
