namespace Cradlewood.Engine.Animation;

/// <summary>One state machine of a controller; layers above 0 override the ones below by their weight.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<AnimatorState> order = new();
    private readonly List<AnimatorTransition> anyState = new();

    public AnimatorControllerLayer(string name, float defaultWeight = 1f)
    {
        this.name = name;
        this.defaultWeight = defaultWeight;
    }

    public string name { get; }

    public float defaultWeight { get; set; }

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public string? defaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => order;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f, bool? loop = null)
    {
        var s = new AnimatorState(stateName, clip, speed, loop);
        if (states.TryGetValue(stateName, out var old))
        {
            order.Remove(old);
        }
        states[stateName] = s;
        order.Add(s);
        defaultState ??= stateName;
        return s;
    }

    public AnimatorState? GetState(string stateName) => states.GetValueOrDefault(stateName);

    public AnimatorState? GetState(int hash) => order.Find(s => s.nameHash == hash);

    /// <summary>A transition that may fire from whichever state plays (never into the state already playing).</summary>
    public AnimatorTransition AddAnyStateTransition(string destination, float duration = 0f, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(destination, null, duration, conditions);
        anyState.Add(t);
        return t;
    }
}
