using System.Numerics;
using System.Reflection;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Scripting;

/// <summary>
/// The scenario runner's reach into the user interface and the camera: buttons by object name, text components
/// and the main camera's projection.
/// </summary>
internal static class UiBridge
{
    private static readonly Type? buttonType = typeof(GameHost).Assembly.GetType("Cradlewood.Engine.UI.Button");
    private static readonly Type? textType = typeof(GameHost).Assembly.GetType("Cradlewood.Engine.UI.Text");
    private static readonly Type? cameraType = typeof(GameHost).Assembly.GetType("Cradlewood.Engine.Rendering.Camera");

    /// <summary>Presses the active button with this name, the topmost loaded scene first; returns why not otherwise.</summary>
    public static string? Press(GameHost host, string objectName)
    {
        if (buttonType == null)
        {
            return "this engine has no Button component";
        }
        Component? inactive = null;
        bool named = false;
        for (int i = host.Scenes.LoadedScenes.Count - 1; i >= 0; i--)
        {
            foreach (var go in host.Scenes.LoadedScenes[i].AllObjects())
            {
                if (go.name != objectName || go.destroyed)
                {
                    continue;
                }
                named = true;
                var button = go.Components.FirstOrDefault(c => buttonType.IsInstanceOfType(c) && !c.destroyed);
                if (button == null)
                {
                    continue;
                }
                if (!button.isActiveAndEnabled)
                {
                    inactive ??= button;
                    continue;
                }
                if (MemberPath.FindMember(buttonType, "interactable") is { } member && MemberPath.Read(button, member) is false)
                {
                    return $"the button \"{objectName}\" is not interactable";
                }
                var press = buttonType.GetMethod("Press", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                    ?? throw new MissingMethodException(buttonType.Name, "Press");
                // Press refuses a button that a canvas group or a parent control makes non-interactable.
                return Invoke(press, button, null) is false ? $"the button \"{objectName}\" is not interactable" : null;
            }
        }
        if (inactive != null)
        {
            return $"the button \"{objectName}\" is inactive";
        }
        return named ? $"\"{objectName}\" has no Button" : $"no button named \"{objectName}\" in the loaded scenes";
    }

    /// <summary>The text component of an object (its own, else the first below it), or null.</summary>
    public static Component? TextOf(GameObject go)
    {
        foreach (var o in go.SelfAndDescendants())
        {
            if (o.destroyed)
            {
                continue;
            }
            var text = textType == null ? null : o.Components.FirstOrDefault(x => textType.IsInstanceOfType(x) && !x.destroyed);
            // Anything else that shows a string named "text" (a text mesh, an input field) reads the same way.
            text ??= o.Components.FirstOrDefault(c => c is not Transform && !c.destroyed && ReadText(c) != null);
            if (text != null)
            {
                return text;
            }
        }
        return null;
    }

    /// <summary>The string "text" member of a component, or null when it has none.</summary>
    public static string? ReadText(object component)
    {
        var member = MemberPath.FindMember(component.GetType(), "text");
        bool isString = member is FieldInfo { FieldType: var ft } && ft == typeof(string)
                        || member is PropertyInfo { PropertyType: var pt } && pt == typeof(string);
        return isString ? MemberPath.Read(component, member!) as string ?? "" : null;
    }

    /// <summary>Where the active main camera shows a world point, in viewport units with depth; null without a camera.</summary>
    public static Vector3? WorldToViewport(GameHost host, Vector3 world)
    {
        if (cameraType == null)
        {
            return null;
        }
        var camera = typeof(GameHost).GetProperty("MainCamera")?.GetValue(host) as Component ?? FindCamera(host);
        if (camera == null)
        {
            return null;
        }
        var project = cameraType.GetMethod("WorldToViewportPoint", BindingFlags.Instance | BindingFlags.Public, new[] { typeof(Vector3) })
            ?? throw new MissingMethodException(cameraType.Name, "WorldToViewportPoint");
        return (Vector3)Invoke(project, camera, new object[] { world })!;
    }

    /// <summary>The active camera tagged "MainCamera", else the first active camera.</summary>
    private static Component? FindCamera(GameHost host)
    {
        Component? first = null;
        Component? main = null;
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var go in scene.AllObjects())
            {
                foreach (var c in go.Components)
                {
                    if (cameraType!.IsInstanceOfType(c) && c.isActiveAndEnabled)
                    {
                        first ??= c;
                        if (main == null && go.CompareTag("MainCamera"))
                        {
                            main = c;
                        }
                    }
                }
            }
        }
        return main ?? first;
    }

    private static object? Invoke(MethodInfo method, object target, object?[]? args)
    {
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new ScenarioReadException($"{method.Name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }
}
