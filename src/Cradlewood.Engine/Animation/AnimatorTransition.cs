namespace Cradlewood.Engine.Animation;

/// <summary>A move to another state when the exit time is reached (if any) and every condition holds.</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, float? exitTime, float duration, AnimatorCondition[] conditions)
    {
        this.destination = destination;
        this.exitTime = exitTime;
        this.duration = duration;
        this.conditions = conditions;
    }

    public string destination { get; }

    /// <summary>Normalised time of the source state at which the transition may fire; null fires on conditions alone.</summary>
    public float? exitTime { get; }

    /// <summary>Cross-fade length as a fraction of the destination state's length.</summary>
    public float duration { get; }

    /// <summary>Normalised start time in the destination.</summary>
    public float offset { get; set; }

    public AnimatorCondition[] conditions { get; }
}

/// <summary>How a condition compares its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true or a trigger is set (the trigger is used up).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one animator parameter.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f);
