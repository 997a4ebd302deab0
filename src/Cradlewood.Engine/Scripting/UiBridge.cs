using System.Numerics;
using System.Reflection;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Engine.Scripting;

/// <summary>
/// The scenario runner's reach into the user interface and the camera: buttons by object name, text components
/// and the main camera's projection.
/// </summary>
internal static class UiBridge
{
    /// <summary>Presses the active button with this name, the topmost loaded scene first; returns why not otherwise.</summary>
    public static string? Press(GameHost host, string objectName)
    {
        Button? inactive = null;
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
                var button = go.GetComponent<Button>();
                if (button == null)
                {
                    continue;
                }
                if (!button.isActiveAndEnabled)
                {
                    inactive ??= button;
                    continue;
                }
                // Press refuses a button that is not interactable itself or through a canvas group.
                return button.Press() ? null : $"the button \"{objectName}\" is not interactable";
            }
        }
        if (inactive != null)
        {
            return $"the button \"{objectName}\" is inactive";
        }
        return named ? $"\"{objectName}\" has no Button" : $"no button named \"{objectName}\" in the loaded scenes";
    }

    /// <summary>The screen centre in pixels of the active interface object with this name (topmost scene first), or null.</summary>
    public static Vector2? ScreenCentre(GameHost host, string objectName)
    {
        for (int i = host.Scenes.LoadedScenes.Count - 1; i >= 0; i--)
        {
            foreach (var go in host.Scenes.LoadedScenes[i].AllObjects())
            {
                if (go.name == objectName && !go.destroyed && go.activeInHierarchy && go.transform is RectTransform rect)
                {
                    var r = rect.GetScreenRect();
                    return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
                }
            }
        }
        return null;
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
            // Anything else that shows a string named "text" (a text mesh, an input field) reads the same way.
            var text = (Component?)o.GetComponent<Text>() ?? o.Components.FirstOrDefault(c => c is not Transform && !c.destroyed && ReadText(c) != null);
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
        if (component is Text t)
        {
            return t.text;
        }
        var member = MemberPath.FindMember(component.GetType(), "text");
        bool isString = member is FieldInfo { FieldType: var ft } && ft == typeof(string)
                        || member is PropertyInfo { PropertyType: var pt } && pt == typeof(string);
        return isString ? MemberPath.Read(component, member!) as string ?? "" : null;
    }

    /// <summary>Where the active main camera shows a world point, in viewport units with depth; null without a camera.</summary>
    public static Vector3? WorldToViewport(GameHost host, Vector3 world) => host.MainCamera?.WorldToViewportPoint(world);
}
