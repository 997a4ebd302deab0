using Cradlewood.Engine.Rendering;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Fades, locks or lets clicks through a whole branch of the interface.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable = true;

    public bool blocksRaycasts = true;

    /// <summary>Groups above this one are not taken into account.</summary>
    public bool ignoreParentGroups;

    /// <summary>Product of the alphas of the enabled groups on an object and its ancestors.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        float a = 1f;
        for (Transform? t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.destroyed)
                {
                    continue;
                }
                if (g.enabled)
                {
                    a *= g.alphaValue;
                    if (g.ignoreParentGroups)
                    {
                        return a;
                    }
                }
            }
        }
        return a;
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go) => Walk(go, static g => g.interactable);

    /// <summary>False when an enabled group on the object or above it lets rays through.</summary>
    public static bool AllowsRaycasts(GameObject go) => Walk(go, static g => g.blocksRaycasts);

    private static bool Walk(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (Transform? t = go.transform; t != null; t = t.parent)
        {
            // Read the components in place: these walks run for every graphic every frame.
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.destroyed || !g.enabled)
                {
                    continue;
                }
                if (!test(g))
                {
                    return false;
                }
                if (g.ignoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
