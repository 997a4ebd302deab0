using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    private readonly List<Camera> cameraScratch = new();
    private readonly List<Camera> camerasByDepth = new();

    /// <summary>Fog and ambient light of the scenes this host runs.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>The enabled camera tagged "MainCamera" (scene order), else the first enabled camera; null when none.</summary>
    public Camera? MainCamera
    {
        get
        {
            CollectLive(cameraScratch);
            foreach (var c in cameraScratch)
            {
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }
            }
            return cameraScratch.Count > 0 ? cameraScratch[0] : null;
        }
    }

    /// <summary>Every enabled camera on a live object, in drawing order (rising depth, then scene order).</summary>
    /// <remarks>The host's own list, refilled on every read: the renderer reads it every frame.</remarks>
    public IReadOnlyList<Camera> AllCameras
    {
        get
        {
            CollectLive(cameraScratch);
            camerasByDepth.Clear();
            // An insertion sort is stable and, for the few cameras of a scene, already in order, one pass.
            foreach (var c in cameraScratch)
            {
                int at = camerasByDepth.Count;
                while (at > 0 && camerasByDepth[at - 1].depth > c.depth)
                {
                    at--;
                }
                camerasByDepth.Insert(at, c);
            }
            return camerasByDepth;
        }
    }
}
