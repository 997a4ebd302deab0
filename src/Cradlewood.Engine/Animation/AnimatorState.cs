namespace Cradlewood.Engine.Animation;

/// <summary>A named state of an animator layer: a clip (or none), a speed, a loop flag and its transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private bool? loopOverride;

    public AnimatorState(string name, AnimationClip? clip = null, float speed = 1f, bool? loop = null)
    {
        this.name = name;
        motion = clip;
        this.speed = speed;
        loopOverride = loop;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }

    public int nameHash { get; }

    public AnimationClip? motion { get; set; }

    public float speed { get; set; }

    /// <summary>The clip's own loop flag unless the state sets one.</summary>
    public bool loop
    {
        get => loopOverride ?? motion?.isLooping ?? false;
        set => loopOverride = value;
    }

    /// <summary>Seconds of one pass; an empty state lasts one second.</summary>
    public float length => motion is { length: > 0f } m ? m.length : 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition; with exitTime it fires once the normalised time reaches it.</summary>
    public AnimatorTransition AddTransition(string destination, float? exitTime = 1f, float duration = 0f, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(destination, exitTime, duration, conditions);
        transitions.Add(t);
        return t;
    }
}
