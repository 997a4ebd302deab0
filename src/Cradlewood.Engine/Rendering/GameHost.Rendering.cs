using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.Core;

public sealed partial class GameHost
{
    private readonly List<Camera> cameraScratch = new();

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
    public Camera[] AllCameras
    {
        get
        {
            CollectLive(cameraScratch);
            return cameraScratch.OrderBy(c => c.depth).ToArray();
        }
    }
}
