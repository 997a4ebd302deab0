using System.Numerics;

namespace Cradlewood.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer3D
{
    // Opaque items by queue order, then nearest first; the queue sequence keeps equal ones in the order they came.
    private static readonly Comparison<DrawItem> frontToBack = static (a, b) =>
        CompareFrontToBack(a.Order, a.Depth, a.Sequence, b.Order, b.Depth, b.Sequence);

    private static void SortFrontToBack(List<DrawItem> items) => items.Sort(frontToBack);

    /// <summary>The opaque pass's order of two queued items: queue order, then distance (near first), then arrival.</summary>
    public static int CompareFrontToBack(int orderA, float depthA, int sequenceA, int orderB, float depthB, int sequenceB) =>
        orderA != orderB ? orderA.CompareTo(orderB)
        : depthA != depthB ? depthA.CompareTo(depthB)
        : sequenceA.CompareTo(sequenceB);

    // The view's point lights whose range reaches the item's bounding sphere; the shader does no work for the rest.
    private int ReachingLights(in DrawItem item, Vector3* positions, Vector3* colors, float* ranges)
    {
        List<PointLight> lights = lighting!.PointLights;
        int count = Math.Min(lights.Count, SceneLighting.MAX_POINT_LIGHTS);
        if (count == 0)
        {
            return 0;
        }

        (Vector3 center, float radius) = item.Shape.InWorld(item.World);
        int reaching = 0;
        for (int i = 0; i < count; i++)
        {
            PointLight light = lights[i];
            float range = Math.Max(light.Range, 0.001f);
            if (MeshShape.Reaches(light.Position, range, center, radius))
            {
                positions[reaching] = light.Position;
                colors[reaching] = light.Color;
                ranges[reaching] = range;
                reaching++;
            }
        }
        return reaching;
    }
}
