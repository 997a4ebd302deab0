/*
 * Turns changes of liveness, enabling and destruction into Awake, OnEnable, OnDisable and
 * OnDestroy calls for one host's components. BecameLive walks down a subtree and wakes its
 * components, and BecameDead walks the same way to disable them. The awoken and enableCalled flags
 * on the component keep the calls paired: Awake runs once, and OnDisable only answers an earlier
 * OnEnable. User callbacks go through Call, which makes this host current and handles exceptions;
 * GameHost.Step uses it too for Start and the update methods.
 */
using System.Collections.Concurrent;

namespace Cradlewood.Engine.Core;

/// <summary>Calls the component lifecycle methods of one host in their fixed order.</summary>
internal sealed class Lifecycle
{
    private readonly GameHost host;
    // Which frame methods a component type overrides: a fact about the type, the same for every host.
    private static readonly ConcurrentDictionary<Type, int> frameMethods = new();

    internal Lifecycle(GameHost host) => this.host = host;

    /// <summary>
    /// The first instance of a type answers for all later ones, so DeclaredFrameMethods must depend
    /// on the type alone and not on instance state.
    /// </summary>
    internal static int OverrideFlags(Component c) =>
        frameMethods.GetOrAdd(c.GetType(), static (_, component) => component.DeclaredFrameMethods(), c);

    internal void SceneBecameLive(Scene scene)
    {
        // Walks a copy, since an Awake may add or remove roots. The scene must already be marked
        // live, or IsLive skips them all.
        foreach (var root in scene.roots.ToArray())
        {
            if (root.IsLive)
            {
                BecameLive(root);
            }
        }
    }

    /// <summary>Awake and OnEnable down a subtree that just became live.</summary>
    internal void BecameLive(GameObject go)
    {
        if (!go.IsLive)
        {
            return;
        }
        foreach (var c in go.components.ToArray())
        {
            // An earlier component's Awake or OnEnable may have deactivated the object. The rest
            // then stay asleep until it becomes live again.
            if (!go.IsLive)
            {
                return;
            }
            Wake(c);
        }
        foreach (var child in go.transform.children.ToArray())
        {
            if (child.gameObject.IsLive)
            {
                BecameLive(child.gameObject);
            }
        }
    }

    private void Wake(Component c)
    {
        if (c.destroyed)
        {
            return;
        }
        // Set before the call, so an Awake that re-enters this method or throws is not run a
        // second time. A disabled component still gets its Awake.
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.InvokeAwake(), "Awake");
        }
        // Tested again after Awake, which may have disabled or destroyed the component or
        // deactivated its object. A component disabled at first gets its OnEnable later, through
        // EnabledChanged.
        if (c.enabledValue && !c.enableCalled && c.gameObject.IsLive && !c.destroyed)
        {
            c.enableCalled = true;
            Call(c, static x => x.InvokeOnEnable(), "OnEnable");
        }
    }

    /// <summary>OnDisable down a subtree that stopped being live; its routines stop.</summary>
    internal void BecameDead(GameObject go)
    {
        // The awoken flag is left alone, so a later BecameLive gives OnEnable but no second Awake.
        foreach (var c in go.components.ToArray())
        {
            if (c.enableCalled)
            {
                c.enableCalled = false;
                Call(c, static x => x.InvokeOnDisable(), "OnDisable");
            }
        }
        host.Routines.StopAllOf(go);
        foreach (var child in go.transform.children.ToArray())
        {
            BecameDead(child.gameObject);
        }
    }

    internal void ComponentAdded(Component c)
    {
        if (c.gameObject.IsLive)
        {
            Wake(c);
        }
    }

    internal void EnabledChanged(Component c)
    {
        // Nothing is lost on an object that is not live: Wake reads enabledValue when it becomes
        // so.
        if (!c.gameObject.IsLive)
        {
            return;
        }
        if (c.enabledValue)
        {
            Wake(c);
        }
        else if (c.enableCalled)
        {
            c.enableCalled = false;
            Call(c, static x => x.InvokeOnDisable(), "OnDisable");
        }
    }

    /// <summary>
    /// The destroyed flag is set last, so lookups still find the component during its OnDisable and
    /// OnDestroy. One that never woke gets no OnDestroy.
    /// </summary>
    internal void DestroyComponent(Component c)
    {
        if (c.destroyed)
        {
            return;
        }
        if (c.enableCalled)
        {
            c.enableCalled = false;
            Call(c, static x => x.InvokeOnDisable(), "OnDisable");
        }
        if (c.awoken)
        {
            Call(c, static x => x.InvokeOnDestroy(), "OnDestroy");
        }
        host.Routines.StopAll(c);
        c.destroyed = true;
        host.StructureChanged();
    }

    /// <summary>A call with its state passed along, so that a static callback needs no closure.</summary>
    internal void Call<TState>(Component c, TState state, Action<Component, TState> call, string what)
    {
        bool switched = !ReferenceEquals(GameHost.Current, host);
        var scope = switched ? host.MakeCurrent() : default;
        try
        {
            call(c, state);
        }
        catch (Exception e) when (!host.RethrowExceptions)
        {
            host.Log.Error($"{what} of {c.GetType().Name} on {c.gameObject.name} failed: {e}");
        }
        finally
        {
            if (switched)
            {
                scope.Dispose();
            }
        }
    }

    /// <summary>
    /// A failure is logged, as in "Error: Awake of Door on Gate failed: ...", and the caller's walk
    /// goes on to the next component. With RethrowExceptions the filter lets it through, and the
    /// previous host is still restored.
    /// </summary>
    internal void Call(Component c, Action<Component> call, string what)
    {
        // Lifecycle calls can come from outside a Step (a scene load, focus, quit): the static fronts must see this host.
        bool switched = !ReferenceEquals(GameHost.Current, host);
        var scope = switched ? host.MakeCurrent() : default;
        try
        {
            call(c);
        }
        catch (Exception e) when (!host.RethrowExceptions)
        {
            host.Log.Error($"{what} of {c.GetType().Name} on {c.gameObject.name} failed: {e}");
        }
        finally
        {
            if (switched)
            {
                scope.Dispose();
            }
        }
    }
}
