namespace Cradlewood.Engine.UI;

/// <summary>A list of listeners called in the order they were added; a failing listener does not stop the others.</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Adds a listener that ignores the argument.</summary>
    public void AddListener(Action listener) => listeners.Add(new ParameterlessListener(listener).Call);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveListener(Action listener)
    {
        int i = listeners.FindIndex(l => l.Target is ParameterlessListener p && p.action == listener);
        if (i >= 0)
        {
            listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; the first exception is rethrown after all listeners ran.</summary>
    public void Invoke(T value)
    {
        Exception? first = null;
        foreach (var l in listeners.ToArray())
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                first ??= e;
            }
        }
        if (first != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(first).Throw();
        }
    }

    /// <summary>Copies the listener list into another event (used when an object is instantiated).</summary>
    public void CopyTo(UiEvent<T> other)
    {
        other.listeners.Clear();
        other.listeners.AddRange(listeners);
    }

    private sealed class ParameterlessListener(Action action)
    {
        public readonly Action action = action;

        public void Call(T _) => action();
    }
}

/// <summary>A button's press event; listeners receive the pressed button's object.</summary>
public sealed class ButtonClickedEvent : UiEvent<Core.GameObject>
{
}
