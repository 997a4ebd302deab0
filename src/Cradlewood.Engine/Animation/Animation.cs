using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Animation;

/// <summary>
/// The legacy animation component: named clips, each with its own speed, played or cross-faded by name.
/// A clip that does not loop stops at its end and keeps its last pose.
/// </summary>
public sealed partial class Animation : Component
{
    private List<AnimationState> states = new();
    private HashSet<string> reportedUnknown = new();
    private BindingCache bindings = new();
    private Pose pose = new();
    private Dictionary<PoseKey, float> values = new();
    private List<Action> dueEvents = new();
    private Dictionary<GameObject, PoseWriter.Group> groups = new();

    /// <summary>The clip Play() without a name plays, and the one played at start when playAutomatically is set.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    public AnimationState? this[string name] => FindState(name);

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>Any clip plays.</summary>
    public bool isPlaying => states.Exists(static s => s.enabled);

    public void AddClip(AnimationClip newClip, string newName)
    {
        states.RemoveAll(s => s.name == newName);
        states.Add(new AnimationState(newName, newClip));
        clip ??= newClip;
    }

    public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip.name);

    public bool IsPlaying(string clipName) => this[clipName]?.enabled == true;

    // A plain loop: the game looks states up by name every frame, and a lambda over the name would allocate.
    private AnimationState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name == name)
            {
                return states[i];
            }
        }
        return null;
    }

    protected override void OnEnable()
    {
        Host.Animators.Register(this);
    }

    protected override void Start()
    {
        if (playAutomatically && clip != null && !isPlaying)
        {
            var s = states.Find(x => x.clip == clip);
            if (s != null)
            {
                Play(s.name);
            }
        }
    }

    protected override void OnDisable()
    {
        gameObject.Host?.Animators.Unregister(this);
    }

    protected override void OnCloned(Component original)
    {
        states = states.Select(s => s.Copy()).ToList();
        reportedUnknown = new();
        bindings = new();
        pose = new();
        values = new();
        dueEvents = new();
        groups = new();
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip != null && states.Find(s => s.clip == clip) is { } s && Play(s.name);

    /// <summary>Plays a clip alone at full weight; a clip that already plays goes on, else it starts from 0.</summary>
    public bool Play(string clipName)
    {
        var target = Lookup(clipName);
        if (target == null)
        {
            return false;
        }
        foreach (var s in states)
        {
            if (s != target)
            {
                s.enabled = false;
                s.weight = 0f;
                s.fadeSeconds = 0f;
            }
        }
        if (!target.enabled)
        {
            Begin(target);
        }
        target.StartFade(1f, 0f);
        return true;
    }

    /// <summary>Fades a clip in over fadeLength seconds while every other clip fades out and stops.</summary>
    public void CrossFade(string clipName, float fadeLength = 0.3f)
    {
        var target = Lookup(clipName);
        if (target == null)
        {
            return;
        }
        foreach (var s in states)
        {
            if (s != target && s.enabled)
            {
                s.StartFade(0f, fadeLength);
            }
        }
        if (!target.enabled)
        {
            Begin(target);
            target.weight = 0f;
        }
        target.StartFade(1f, fadeLength);
    }

    /// <summary>Stops every clip; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var s in states)
        {
            Halt(s);
        }
    }

    public void Stop(string clipName)
    {
        if (this[clipName] is { } s)
        {
            Halt(s);
        }
    }

    private static void Halt(AnimationState s)
    {
        s.enabled = false;
        s.weight = 0f;
        s.time = 0f;
        s.fadeSeconds = 0f;
    }

    private static void Begin(AnimationState s)
    {
        s.enabled = true;
        s.time = s.speed < 0f ? s.length : 0f;
        s.previousTime = s.time;
        s.fresh = true;
    }

    private AnimationState? Lookup(string clipName)
    {
        var s = this[clipName];
        if (s == null && reportedUnknown.Add(clipName))
        {
            gameObject.Host?.Log.Warning($"Animation on {name} has no clip \"{clipName}\".");
        }
        return s;
    }
}
