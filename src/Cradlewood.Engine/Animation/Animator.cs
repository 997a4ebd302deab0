using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>How an animator measures time.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: stops when the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: menus keep animating during a pause.</summary>
    UnscaledTime,
}

/// <summary>
/// Plays the states of a controller on the object tree below it. Play and CrossFade change the state at once;
/// the pose is evaluated after Update, so Update sees last frame's pose and LateUpdate this frame's.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controllerValue;
    private LayerRuntime[]? layers;
    private HashSet<string> reportedUnknown = new();
    private Dictionary<string, float> floats = new();
    private Dictionary<string, int> ints = new();
    private Dictionary<string, bool> bools = new();
    private HashSet<string> triggers = new();
    private Dictionary<PoseKey, float> rest = new();
    private BindingCache bindings = new();

    public AnimatorController? runtimeAnimatorController
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            layers = null;
        }
    }

    public AnimatorController? controller
    {
        get => runtimeAnimatorController;
        set => runtimeAnimatorController = value;
    }

    /// <summary>Playback rate of every layer.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Keeps the playing states when the object is switched off and on; else it starts again in the default states.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>Same hash for the same name in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h = (h ^ c) * 16777619;
            }
            return (int)h;
        }
    }

    protected override void OnEnable()
    {
        if (!keepAnimatorStateOnDisable)
        {
            layers = null;
        }
        Host.Animators.Register(this);
    }

    protected override void OnDisable()
    {
        gameObject.Host?.Animators.Unregister(this);
    }

    protected override void OnCloned(Component original)
    {
        layers = null;
        reportedUnknown = new();
        floats = new(floats);
        ints = new(ints);
        bools = new(bools);
        triggers = new(triggers);
        rest = new();
        bindings = new();
        pose = new();
        layerValues = new();
        frameValues = new();
        dueEvents = new();
        groups = new();
    }

    public bool HasState(string stateName, int layer = 0) => controllerValue?.GetState(stateName, layer) != null;

    public bool HasState(int layer, int stateHash) =>
        controllerValue != null && layer >= 0 && layer < controllerValue.Layers.Count && controllerValue.Layers[layer].GetState(stateHash) != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => Info(Runtime(layerIndex)?.current);

    /// <summary>The state being faded to; empty when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Info(Runtime(layerIndex)?.next);

    public bool IsInTransition(int layerIndex) => Runtime(layerIndex)?.next != null;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (Runtime(layerIndex) is { } l)
        {
            l.weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    private static AnimatorStateInfo Info(StatePlayback? p) =>
        p == null ? new AnimatorStateInfo("", 0f, 0f, 1f, false) : new AnimatorStateInfo(p.state.name, p.normalizedTime, p.state.length, p.state.speed, p.state.loop);

    /// <summary>Jumps to a state. With no time given, a state that already plays goes on; else it starts at normalizedTime.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Find(stateName, layer, out var rt, out var state))
        {
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (rt.current?.state == state && rt.next == null)
            {
                return;
            }
            normalizedTime = 0f;
        }
        rt.current = new StatePlayback(state, normalizedTime);
        rt.next = null;
    }

    /// <summary>Blends from the playing pose to a state over a fraction of that state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = 0, float normalizedTimeOffset = 0f)
    {
        if (!Find(stateName, layer, out var rt, out var state))
        {
            return;
        }
        if (rt.next?.state == state)
        {
            return;
        }
        StartTransition(rt, state, normalizedTransitionDuration * state.length, normalizedTimeOffset);
    }

    private static void StartTransition(LayerRuntime rt, AnimatorState state, float seconds, float offset)
    {
        var target = new StatePlayback(state, offset);
        if (seconds <= 0f || rt.current == null)
        {
            rt.current = target;
            rt.next = null;
            return;
        }
        if (rt.next != null)
        {
            // A fade interrupted by another starts from the state that was fading in.
            rt.current = rt.next;
        }
        rt.next = target;
        rt.transitionSeconds = seconds;
        rt.transitionElapsed = 0f;
    }

    private bool Find(string stateName, int layer, out LayerRuntime rt, out AnimatorState state)
    {
        rt = null!;
        state = null!;
        var c = controllerValue;
        if (c == null)
        {
            ReportOnce($"Animator on {name} has no controller; cannot play \"{stateName}\".");
            return false;
        }
        int from = layer < 0 ? 0 : layer;
        int to = layer < 0 ? c.Layers.Count - 1 : layer;
        for (int i = from; i <= to && i < c.Layers.Count; i++)
        {
            var s = c.Layers[i].GetState(stateName);
            if (s != null)
            {
                rt = Runtime(i)!;
                state = s;
                return true;
            }
        }
        ReportOnce($"Animator on {name} has no state \"{stateName}\".");
        return false;
    }

    private void ReportOnce(string line)
    {
        if (reportedUnknown.Add(line))
        {
            gameObject.Host?.Log.Warning(line);
        }
    }

    internal LayerRuntime? Runtime(int layerIndex)
    {
        var c = controllerValue;
        if (c == null || layerIndex < 0 || layerIndex >= c.Layers.Count)
        {
            return null;
        }
        if (layers == null || layers.Length != c.Layers.Count)
        {
            layers = new LayerRuntime[c.Layers.Count];
            for (int i = 0; i < layers.Length; i++)
            {
                var l = c.Layers[i];
                var def = l.defaultState != null ? l.GetState(l.defaultState) : null;
                layers[i] = new LayerRuntime
                {
                    current = def == null ? null : new StatePlayback(def, 0f),
                    weight = i == 0 ? 1f : l.defaultWeight,
                };
            }
        }
        return layers[layerIndex];
    }
}
