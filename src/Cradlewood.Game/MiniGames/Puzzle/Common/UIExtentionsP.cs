using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>Opening and closing of the puzzle's screens, kept in step with the screen stack.</summary>
public static class UIExtentionsP
{
    /// <summary>Shows the screen on top of its siblings; with <paramref name="addToStack"/> its name is pushed.</summary>
    public static void Activate(GameObject target, bool addToStack)
    {
        target.SetActive(true);
        target.transform.SetAsLastSibling();
        if (addToStack)
        {
            UIControllerP.Instance?.Push(target.name);
        }
    }

    /// <summary>Hides the screen and pops its name.</summary>
    public static void Deactivate(GameObject target)
    {
        target.SetActive(false);
        UIControllerP.Instance?.Pop(target.name);
    }

    public static void ClearAllChild(GameObject target)
    {
        var host = target.Host;
        foreach (var child in target.transform.Children.ToList())
        {
            if (host is not null)
            {
                host.DestroyImmediate(child.gameObject);
            }
        }
    }
}
