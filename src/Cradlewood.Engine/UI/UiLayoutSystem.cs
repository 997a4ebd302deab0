using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>
/// Lays out every live canvas from the screen size: size fitters, layout groups and anchors, top down.
/// It runs before the event system (so hit tests see this frame's layout) and again at the end of the
/// frame (so the renderer sees what the frame's code changed).
/// </summary>
public sealed class UiLayoutSystem : IFrameSystem
{
    private readonly GameHost host;
    private readonly List<Canvas> canvases = new();
    private readonly LiveSet<Canvas> enabledCanvases = new();

    public UiLayoutSystem(GameHost host) => this.host = host;

    /// <summary>Some canvas is enabled on a live object; without one the interface passes skip the tree walks.</summary>
    internal bool AnyCanvas => enabledCanvases.Count > 0;

    internal void Register(Canvas c) => enabledCanvases.Add(c);

    internal void Unregister(Canvas c) => enabledCanvases.Remove(c);

    public void Step(GameHost h) => Refresh();

    /// <summary>Lays out every live root canvas now.</summary>
    public void Refresh()
    {
        if (!AnyCanvas)
        {
            return;
        }
        host.CollectLive(canvases);
        foreach (var c in canvases)
        {
            if (c.isRootCanvas && c.transform is RectTransform rt)
            {
                LayOut(rt);
            }
        }
    }

    /// <summary>Lays out one branch of the interface.</summary>
    public static void LayOut(RectTransform node) => LayOut(node, null, false);

    // The walk down carries each rect's size to its children. Fitters and groups change only their own rect and
    // their children, so a size taken after them holds for every child. Below a canvas no rect can be the root
    // of a screen canvas, so those rects skip that check.
    private static void LayOut(RectTransform node, Vector2? parentSize, bool underCanvas)
    {
        if (underCanvas)
        {
            node.ResyncInParent(parentSize.GetValueOrDefault());
        }
        else if (parentSize is { } known)
        {
            node.Resync(known);
        }
        else
        {
            node.Resync();
        }
        var go = node.gameObject;
        // The remembered parts are never destroyed ones (a destroy refreshes them), so plain null checks do.
        var parts = UiParts.Of(go);
        var fitter = parts.fitter;
        if (fitter is not null && fitter.enabled)
        {
            fitter.Fit();
        }
        var group = parts.group;
        if (group is not null && group.enabled && go.activeInHierarchy)
        {
            group.SetLayout();
        }
        var children = node.children;
        Vector2? size = null;
        bool childrenUnderCanvas = underCanvas || parts.canvas is not null;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is RectTransform rt && child.gameObject.activeInHierarchy)
            {
                size ??= underCanvas ? node.ComputeSizeInParent(parentSize.GetValueOrDefault())
                    : parentSize is { } above ? node.ComputeSize(above) : node.ComputeSize();
                LayOut(rt, size, childrenUnderCanvas);
            }
        }
    }

    /// <summary>The end-of-frame pass, a separate system so that it runs in another phase.</summary>
    internal sealed class Late : IFrameSystem
    {
        private readonly UiLayoutSystem owner;

        public Late(UiLayoutSystem owner) => this.owner = owner;

        public void Step(GameHost h) => owner.Refresh();
    }
}
