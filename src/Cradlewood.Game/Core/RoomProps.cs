using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Core;

/// <summary>Places meshes in the room: a named object with a mesh, a material and, where asked, a solid box.</summary>
public static class RoomProps
{
    public static GameObject Prop(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var go = parent.AddChild(name, position);
        go.transform.localScale = scale;
        if (euler is { } e)
        {
            go.transform.localRotation = MathUtil.FromEuler(e);
        }
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A prop the baby walks around: a solid box the size of the object, tagged "NonWalkable".</summary>
    public static GameObject Obstacle(GameObject go)
    {
        go.tag = MainPrefs.TAG_NON_WALKABLE;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        return go;
    }

    public static GameObject Point(GameObject parent, string name, Vector3 position) => parent.AddChild(name, position);
}
