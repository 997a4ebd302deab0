/*
 * Builds the copy that Instantiate puts into a scene, in three passes that share one map from each
 * original to its copy. CloneTree first copies objects, transforms and components, while component
 * fields still point into the template. Remap then rewrites those fields through MapValue, which
 * needs the map complete because a component may refer to an object copied later. Only after that
 * are the OnCloned hooks called. References to objects outside the tree are kept as they are.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Cradlewood.Engine.Core;

/// <summary>Deep-copies an object tree; references inside the tree are remapped to the copies.</summary>
internal static class Cloner
{
    /// <summary>
    /// Static, so hosts running on different threads share it; hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    internal static GameObject Clone(GameObject template)
    {
        // Keys compare by reference because EngineObject equality treats any two destroyed objects
        // as equal.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                Remap(c, map);
            }
        }
        // A separate loop, so a hook that looks at another component of the copy finds its fields
        // already remapped.
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                c.InvokeOnCloned((Component)pair.Key);
            }
        }
        return copy;
    }

    private static GameObject CloneTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var t = (Transform)ShallowCopy(source.transform);
        // The shallow copy still shares the template's child list; without a new one, the Add
        // below would grow the template itself.
        t.children = new List<Transform>();
        // The root of the copy stays detached until Instantiate places it; for a child, the
        // calling CloneTree sets the parent after the recursion returns.
        t.parentValue = null;
        var go = new GameObject(t, source.name)
        {
            tag = source.tag,
            layer = source.layer,
        };
        go.activeSelfValue = source.activeSelfValue;
        map[source] = go;
        map[source.transform] = t;
        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed)
            {
                continue;
            }
            var cc = (Component)ShallowCopy(c);
            // The flags came over from the source; left set, they would mark the copy as already
            // awake and started.
            cc.awoken = cc.started = cc.enableCalled = false;
            go.AttachComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.transform.children)
        {
            if (child.gameObject.destroyed)
            {
                continue;
            }
            var cc = CloneTree(child.gameObject, map);
            cc.transform.parentValue = t;
            t.children.Add(cc.transform);
        }
        go.RecomputeActive(true);
        t.MarkDirty();
        return go;
    }

    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// No constructor runs, so the copy carries the source's id until it gets its own, and
    /// GetHashCode returns that id. Arrays and lists are still shared with the source at this
    /// point.
    /// </summary>
    private static EngineObject ShallowCopy(EngineObject o)
    {
        var copy = (EngineObject)memberwiseClone.Invoke(o, null)!;
        copy.NewInstanceId();
        copy.destroyed = false;
        copy.destroyPending = false;
        return copy;
    }

    private static FieldInfo[] FieldsOf(Component c)
    {
        var type = c.GetType();
        if (!fieldCache.TryGetValue(type, out var fields))
        {
            fields = fieldCache.GetOrAdd(type, DeclaredFields(type));
        }
        return fields;
    }

    // The walk up the base types stays among component types, whose fields the annotation on Component keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types are walked; Component keeps all their members.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types are walked; Component keeps all their members.")]
    private static FieldInfo[] DeclaredFields(Type t)
    {
        var list = new List<FieldInfo>();
        // GetFields leaves out private fields of base types, so each level is asked for its own.
        // Stopping before Component and at Transform keeps the links and state set by CloneTree
        // out of the remapping.
        for (var k = t; k != null && k != typeof(Component) && k != typeof(EngineObject); k = k.BaseType)
        {
            if (k == typeof(Transform))
            {
                break;
            }
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        // An int or a plain struct is dropped, so an object reference inside such a struct keeps
        // pointing at the original. List<int> is a class and stays.
        return list.Where(f => !f.FieldType.IsValueType || f.FieldType.IsGenericType).ToArray();
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(c))
        {
            var value = f.GetValue(c);
            if (value == null || f.FieldType == typeof(string))
            {
                continue;
            }
            var mapped = MapValue(value, map);
            // Arrays and lists come back as new instances and are written; a dictionary, delegate
            // or other plain object comes back unchanged and stays shared with the template.
            if (!ReferenceEquals(mapped, value))
            {
                f.SetValue(c, mapped);
            }
        }
    }

    // A List<T> is copied through its parameterless constructor, which every list type keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List<T> keeps its parameterless constructor.")]
    private static object? MapValue(object value, Dictionary<EngineObject, EngineObject> map)
    {
        // For a template with child A and an outside object B, an array [A, B] becomes [copy of A,
        // B]. Two fields holding the same list end up with separate lists.
        switch (value)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case Array arr when !arr.GetType().GetElementType()!.IsPrimitive:
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var v = copy.GetValue(i);
                    // Only direct elements are mapped; a nested array or list inside stays shared.
                    if (v is EngineObject)
                    {
                        copy.SetValue(MapValue(v, map), i);
                    }
                }
                return copy;
            }
            case Array arr:
                return arr.Clone();
            // Matches List<T> exactly; a class derived from it falls to the default case and is
            // shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var v in list)
                {
                    copy.Add(v is EngineObject ? MapValue(v, map) : v);
                }
                return copy;
            }
            default:
                return value;
        }
    }
}
