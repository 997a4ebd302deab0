using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Scripting;

/// <summary>
/// Finds "TYPE.MEMBER.MEMBER..." in the loaded scenes: TYPE is a component type's simple name, each member a field,
/// a property or a method without parameters, public or not, matched exactly first and then ignoring case.
/// </summary>
/// <remarks>
/// In a trimmed build the members of component types are all kept (the annotation on Component); a path that goes
/// on through other values reads what the game's own code uses, and the trimmed publish keeps the game's assemblies
/// whole, so only framework members no code touches can be missing, and they read as missing members.
/// </remarks>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Component types are kept with all their members; see remarks.")]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are kept with all their members; see remarks.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component types are kept with all their members; see remarks.")]
internal static class MemberPath
{
    private const BindingFlags ALL = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The component type with this simple name in any loaded assembly, or null.</summary>
    public static Type? FindComponentType(string name)
    {
        Type? ignoringCase = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (!type.IsSubclassOf(typeof(Component)))
                {
                    continue;
                }
                if (type.Name == name)
                {
                    return type;
                }
                if (ignoringCase == null && type.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                {
                    ignoringCase = type;
                }
            }
        }
        return ignoringCase;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }

    /// <summary>
    /// The first component in the loaded scenes (inactive objects included) whose type, or a base type, has this
    /// simple name; an exact match anywhere wins over one that differs in case.
    /// </summary>
    public static Component? FindComponent(GameHost host, string typeName)
    {
        return Find(host, typeName, StringComparison.Ordinal) ?? Find(host, typeName, StringComparison.OrdinalIgnoreCase);
    }

    private static Component? Find(GameHost host, string typeName, StringComparison comparison)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var go in scene.AllObjects())
            {
                if (go.destroyed)
                {
                    continue;
                }
                foreach (var c in go.Components)
                {
                    if (!c.destroyed && IsNamed(c.GetType(), typeName, comparison))
                    {
                        return c;
                    }
                }
            }
        }
        return null;
    }

    private static bool IsNamed(Type type, string name, StringComparison comparison)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name.Equals(name, comparison))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A field, a property without index or a method without parameters, or null.</summary>
    public static MemberInfo? FindMember(Type type, string name)
    {
        return Find(type, name, StringComparison.Ordinal) ?? Find(type, name, StringComparison.OrdinalIgnoreCase);
    }

    private static MemberInfo? Find(Type type, string name, StringComparison comparison)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            MemberInfo? method = null;
            foreach (var m in t.GetMembers(ALL))
            {
                if (!m.Name.Equals(name, comparison))
                {
                    continue;
                }
                switch (m)
                {
                    case FieldInfo:
                        return m;
                    case PropertyInfo p when p.GetIndexParameters().Length == 0 && p.GetMethod != null:
                        return m;
                    case MethodInfo mi when mi.GetParameters().Length == 0 && !mi.IsGenericMethodDefinition && !mi.IsSpecialName:
                        method ??= m;
                        break;
                }
            }
            if (method != null)
            {
                return method;
            }
        }
        return null;
    }

    /// <summary>Methods with this name (exact, else ignoring case) taking the given number of arguments.</summary>
    public static List<MethodInfo> FindMethods(Type type, string name, int argumentCount)
    {
        var exact = Methods(type, name, argumentCount, StringComparison.Ordinal);
        return exact.Count > 0 ? exact : Methods(type, name, argumentCount, StringComparison.OrdinalIgnoreCase);
    }

    private static List<MethodInfo> Methods(Type type, string name, int argumentCount, StringComparison comparison)
    {
        var list = new List<MethodInfo>();
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(ALL))
            {
                if (m.Name.Equals(name, comparison) && !m.IsGenericMethodDefinition && m.GetParameters().Length == argumentCount)
                {
                    list.Add(m);
                }
            }
        }
        return list;
    }

    public static object? Read(object? target, MemberInfo member)
    {
        try
        {
            return member switch
            {
                FieldInfo f => f.GetValue(f.IsStatic ? null : target),
                PropertyInfo p => p.GetValue(p.GetMethod!.IsStatic ? null : target),
                MethodInfo m => m.Invoke(m.IsStatic ? null : target, null),
                _ => null,
            };
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new ScenarioReadException($"{member.Name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }
}
