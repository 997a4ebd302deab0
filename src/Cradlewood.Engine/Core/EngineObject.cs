namespace Cradlewood.Engine.Core;

/// <summary>Base of everything that lives in a scene; a destroyed object compares equal to null.</summary>
public abstract class EngineObject
{
    private static int nextId;

    private string nameValue;

    /// <summary>Object name; game code finds objects by it.</summary>
    public string name
    {
        get => nameValue;
        set
        {
            nameValue = value;
            NameChanged();
        }
    }

    // A renamed object can change what a find by name answers.
    private protected virtual void NameChanged()
    {
    }

    internal bool destroyed;
    internal bool destroyPending;

    protected EngineObject(string name)
    {
        nameValue = name;
        InstanceId = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per run; stable while the object lives.</summary>
    public int InstanceId { get; private set; }

    internal void NewInstanceId() => InstanceId = Interlocked.Increment(ref nextId);

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed => destroyed;

    // Game code tests "obj != null" after a Destroy, as it would in any component engine.
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{name} ({GetType().Name})";
}
