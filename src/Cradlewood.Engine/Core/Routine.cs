using System.Collections;

namespace Cradlewood.Engine.Core;

/// <summary>Handle of a running resumable routine; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Component owner;
    internal object? wait;
    internal double resumeAt;
    internal int lastStepFrame;
    internal RoutineScheduler? scheduler;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsDone { get; internal set; }

    /// <summary>Stops the routine where it is; it never resumes.</summary>
    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        wait = null;
    }
}
