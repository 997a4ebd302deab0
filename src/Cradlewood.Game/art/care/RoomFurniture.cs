/*
 * Builds the care room's fixed scenery from stretched primitive shapes and returns the navigation
 * surface for the floor. Build lays the floor and its NavSurface first, then adds the rug and
 * walls, which get no collider here. Obstacles go through Furniture, which adds the tag and the
 * collider. The mattress deliberately bypasses that helper, since the baby has to be able to climb
 * onto it.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.core;
using static Cradlewood.Game.art.care.CareArt;

namespace Cradlewood.Game.art.care;

/// <summary>The floor the baby crawls on and the furniture it crawls around; the furniture is tagged "NonWalkable".</summary>
public static class RoomFurniture
{
    public const float FLOOR_Y = -0.42f;
    public static readonly Vector3 FloorCentre = new(-0.6f, FLOOR_Y, 0.4f);
    public static readonly Vector2 FloorSize = new(9.6f, 6.0f);
    /// <summary>
    /// A point on the floor, not the middle of the mattress; the bed's parts are all placed as
    /// offsets from it.
    /// </summary>
    public static readonly Vector3 BedCentre = new(-4.2f, FLOOR_Y, 2.3f);

    /// <summary>Builds floor, walls and furniture under the room object; returns the floor's navigation surface.</summary>
    public static NavSurface Build(Transform room)
    {
        // The slab is 0.1 thick and lowered by half of that, so its top face lies exactly at
        // FLOOR_Y.
        var floor = Shape("Floor", room, CubeMesh, Colour("Floor_Wood", "#D9B48A"), FloorCentre - new Vector3(0f, 0.05f, 0f), new Vector3(FloorSize.X, 0.1f, FloorSize.Y));
        floor.gameObject.AddComponent<BoxCollider>();
        var nav = new GameObject("Floor_Navigation", room);
        nav.transform.position = FloorCentre;
        var surface = nav.AddComponent<NavSurface>();
        // Trims 0.2 from each side, leaving 9.2 by 5.6; at a cell size of 0.08 that makes about
        // 115 by 70 cells.
        surface.size = FloorSize - new Vector2(0.4f, 0.4f);
        surface.cellSize = 0.08f;
        surface.agentRadius = 0.18f;
        surface.destinationSampleDistance = 0.6f;

        Shape("Rug", room, CylinderMesh, Colour("Rug", "#9FD3C7"), new(0.2f, FLOOR_Y + 0.003f, 0.3f), new(2.6f, 0.003f, 2.0f));
        var wallColour = Colour("Wall", "#FFF1D6");
        // The floor spans x from -5.4 to 4.2 and z up to 3.4, and each 0.1 thick wall is centred
        // 0.05 beyond its edge so the inner faces meet it. The low z side has no wall.
        Shape("Wall_Back", room, CubeMesh, wallColour, new(4.25f, 1.2f, 0.4f), new(0.1f, 3.4f, 6.2f));
        Shape("Wall_Left", room, CubeMesh, wallColour, new(-0.6f, 1.2f, 3.45f), new(9.8f, 3.4f, 0.1f));
        Shape("Wall_Bed", room, CubeMesh, Colour("Wall_Bed", "#E6F0FF"), new(-5.45f, 1.2f, 0.4f), new(0.1f, 3.4f, 6.2f));

        Furniture(room, "Wardrobe", new(3.7f, FLOOR_Y, 2.7f), new(0.9f, 2.0f, 0.8f), "#B0825A");
        Furniture(room, "Table", new(1.6f, FLOOR_Y, -1.3f), new(1.1f, 0.7f, 0.8f), "#E8A86B");
        Furniture(room, "Toy_Box", new(-1.2f, FLOOR_Y, 2.8f), new(0.8f, 0.5f, 0.5f), "#7FB8F0");
        Furniture(room, "Armchair", new(3.4f, FLOOR_Y, -1.6f), new(0.9f, 0.8f, 0.9f), "#F08FA8");
        Furniture(room, "Plant", new(-2.9f, FLOOR_Y, -1.9f), new(0.4f, 0.9f, 0.4f), "#5FB35F");

        // The bed: a low mattress the baby crawls onto, a headboard and a rail that it crawls around.
        Shape("Mattress", room, CubeMesh, Colour("Mattress", "#FFFFFF"), BedCentre + new Vector3(0f, 0.06f, 0f), new(1.3f, 0.12f, 0.9f));
        // Headboard and rail stand just outside the mattress, whose half sizes are 0.65 and 0.45,
        // so their colliders leave its top free.
        Furniture(room, "Bed_Headboard", BedCentre + new Vector3(-0.75f, 0f, 0f), new(0.12f, 0.8f, 1.0f), "#C9A0E8");
        Furniture(room, "Bed_Rail", BedCentre + new Vector3(0f, 0f, 0.52f), new(1.5f, 0.45f, 0.1f), "#C9A0E8");
        return surface;
    }

    private static void Furniture(Transform room, string name, Vector3 floorPoint, Vector3 size, string colour)
    {
        // Callers give the point where the piece touches the floor, and half the height lifts it
        // to its centre: the wardrobe, 2.0 high, is centred at y = 0.58.
        var r = Shape(name, room, CubeMesh, Colour(name, colour), floorPoint + new Vector3(0f, size.Y * 0.5f, 0f), size);
        r.gameObject.tag = MainPrefs.TAG_NON_WALKABLE;
        r.gameObject.AddComponent<BoxCollider>();
    }
}
