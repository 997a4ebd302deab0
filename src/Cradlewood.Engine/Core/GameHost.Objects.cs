namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Deep copy of an object tree with its components' settings, under a parent or at a scene's root.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, Scene? scene = null)
    {
        var copy = Cloner.Clone(template);
        if (parent != null)
        {
            copy.transform.SetParent(parent, false);
        }
        else
        {
            (scene ?? Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded."))
                .Add(copy);
        }
        return copy;
    }

    /// <summary>Destroys an object or component at the end of the frame (or after a delay in scaled time).</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.destroyed)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, Time.timeAsDouble + delaySeconds));
            return;
        }
        if (target is Transform t)
        {
            target = t.gameObject;
        }
        if (!target.destroyPending)
        {
            target.destroyPending = true;
            destroyQueue.Add(target);
        }
        if (!inFrame)
        {
            ProcessDestroys();
        }
    }

    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case Transform t:
                DestroyImmediate(t.gameObject);
                return;
            case Component c:
                if (!c.destroyed)
                {
                    Lifecycle.DestroyComponent(c);
                    c.gameObject.components.Remove(c);
                    StructureChanged();
                }
                return;
            case GameObject go:
                DestroyObject(go);
                return;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.destroyed)
        {
            return;
        }
        if (go.IsLive)
        {
            Lifecycle.BecameDead(go);
        }
        foreach (var d in go.SelfAndDescendants().ToArray())
        {
            foreach (var c in d.components.ToArray())
            {
                if (c is not Transform)
                {
                    Lifecycle.DestroyComponent(c);
                }
            }
            Routines.StopAllOf(d);
            d.destroyed = true;
            d.transform.destroyed = true;
            StructureChanged();
        }
        if (go.transform.parentValue != null)
        {
            go.transform.parentValue.children.Remove(go.transform);
        }
        else
        {
            go.sceneValue?.roots.Remove(go);
        }
        StructureChanged();
    }

    private void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].at <= Time.timeAsDouble)
                {
                    var target = delayedDestroys[i].target;
                    delayedDestroys.RemoveAt(i);
                    if (!target.destroyPending && !target.destroyed)
                    {
                        target.destroyPending = true;
                        destroyQueue.Add(target is Transform t ? t.gameObject : target);
                    }
                }
            }
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                DestroyImmediate(target);
            }
        }
    }

    /// <summary>The application went to the background (false) or came back from it (true): every live component hears it.</summary>
    public void SetFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        Broadcast(c => c.InvokeOnApplicationFocus(hasFocus), "OnApplicationFocus");
        // Every loaded scene has written its progress by now, in whatever order they ran; one flush keeps it all.
        if (!hasFocus && Prefs.IsDirty)
        {
            Prefs.Save();
        }
    }

    /// <summary>The window lost or regained the keyboard focus while it stays on screen; only a change is told.</summary>
    public void SetWindowFocus(bool hasFocus)
    {
        if (HasWindowFocus == hasFocus)
        {
            return;
        }
        HasWindowFocus = hasFocus;
        Broadcast(c => c.InvokeOnWindowFocus(hasFocus), "OnWindowFocus");
        // As on going to the background: what the loaded scenes wrote reaches the disk in one flush.
        if (!hasFocus && Prefs.IsDirty)
        {
            Prefs.Save();
        }
    }

    public void SetPaused(bool paused) => Broadcast(c => c.InvokeOnApplicationPause(paused), "OnApplicationPause");

    /// <summary>The game asks the application to quit; the outer loop calls Quit.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs every quit handler once and stops the host.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }
        Broadcast(c => c.InvokeOnApplicationQuit(), "OnApplicationQuit");
        // The store is written on quit as a last safety net; the game saves its own state before this.
        Prefs.Save();
        HasQuit = true;
    }

    private void Broadcast(Action<Component> call, string what)
    {
        var list = new List<Component>();
        CollectLive(list, updateOnly: false);
        foreach (var c in list)
        {
            if (!c.destroyed && c.isActiveAndEnabled)
            {
                Lifecycle.Call(c, call, what);
            }
        }
    }
}
