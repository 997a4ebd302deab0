/*
 * Builds the 3D nursery from simple scaled shapes, then its lights and cameras. BuildRoom sets up
 * the walkable floor, the walls and the marker, and calls one helper for each group of furniture;
 * solid pieces go through Obstacle, decoration through Prop alone. Positions derive from the room
 * constants, and each group node sits at floor level so its parts use heights above the floor.
 * Along the way the method fills in the baby's walk points and coverlet, and finally the camera
 * list in Forms.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Art;
using Cradlewood.Game.Care;
using static Cradlewood.Game.Core.RoomProps;

namespace Cradlewood.Game.Core;

public static partial class MainScene
{
    /// <summary>The floor's height: the tap marker lies on it.</summary>
    public const float FLOOR_Y = -0.42f;

    // The room runs from x -5.45 (the bed's wall) to 4.55 (the window's wall) and z -2.7 to 3.5, so the room
    // camera's bounds (x -4.5..3.0, z -1.5..2.4, height 3) stay inside it and the seven coin points lie on open floor.
    public static readonly Vector3 ROOM_CENTRE = new(-0.45f, FLOOR_Y, 0.4f);
    /// <summary>
    /// X is the extent along x, while Y is the depth along z, not a height. Half of each is added
    /// to and taken from ROOM_CENTRE to find the walls: 0.4 plus or minus 3.1 gives z -2.7 and 3.5.
    /// </summary>
    public static readonly Vector2 ROOM_SIZE = new(10f, 6.2f);
    /// <summary>
    /// Measured from the floor, so the walls end at y 3.58, above the main camera at 3.0.
    /// </summary>
    public const float WALL_HEIGHT = 4.0f;

    /// <summary>Where the baby lies in bed, and the points of the walk to bed and back.</summary>
    public static readonly Vector3 SLEEPING_POS = new(-4.2f, 1.05f, 2.3f);
    /// <summary>
    /// The three walk points lie on the floor and lead away from the bed: x -3.2, then -2.8, then
    /// -2.2. They have to stay on open floor, clear of obstacles, for the baby to reach them.
    /// </summary>
    public static readonly Vector3 SLEEP_TARGET = new(-3.2f, FLOOR_Y, 1.2f);
    public static readonly Vector3 WAKEUP_TARGET = new(-2.8f, FLOOR_Y, 1.0f);
    public static readonly Vector3 WAKEUP_TARGET_STEP_1 = new(-2.2f, FLOOR_Y, 0.7f);

    /// <summary>
    /// Besides building the room, this writes the coverlet and three walk targets into baby and the
    /// cameras into forms, so code using those has to run afterwards.
    /// </summary>
    private static void BuildRoom(GameObject world, MainBaby baby, Forms forms, RoomArt art)
    {
        var m = art.Materials;
        var mesh = art.Meshes;
        var room = world.AddChild("Room");

        // Floor, walkable and hit by taps.
        var floor = Prop(room, "Floor", mesh.Cube, m.Floor, ROOM_CENTRE + new Vector3(0f, -0.05f, 0f), new Vector3(ROOM_SIZE.X, 0.1f, ROOM_SIZE.Y));
        // The slab is 0.1 thick and centred 0.05 below FLOOR_Y, so its top is exactly at FLOOR_Y.
        // The collider's size is in the cube's own units, so one fits the scaled slab.
        floor.AddComponent<BoxCollider>().size = Vector3.One;
        var nav = room.AddChild("Floor_Navigation", ROOM_CENTRE);
        var surface = nav.AddComponent<NavSurface>();
        surface.size = ROOM_SIZE;
        // On a floor of 10 by 6.2, cells of 0.1 make a grid of 100 by 62; halving the size would
        // make four times as many. The radius keeps paths 0.3 away from obstacles.
        surface.cellSize = 0.1f;
        surface.agentRadius = 0.3f;
        // The rug lies lower than the baby's shadow (0.001 above the floor), so the shadow shows on it.
        Prop(room, "Rug", mesh.Cylinder, m.Rug, new Vector3(-0.6f, FLOOR_Y + 0.0004f, 0.6f), new Vector3(3.2f, 0.0004f, 2.6f));

        // These four bounds are the inner faces of the walls. Each wall is 0.1 thick and centred
        // 0.05 beyond its bound, so it takes no floor space.
        float x0 = ROOM_CENTRE.X - ROOM_SIZE.X / 2f;
        float x1 = ROOM_CENTRE.X + ROOM_SIZE.X / 2f;
        float z0 = ROOM_CENTRE.Z - ROOM_SIZE.Y / 2f;
        float z1 = ROOM_CENTRE.Z + ROOM_SIZE.Y / 2f;
        // Centre height of the walls: -0.42 + 2 = 1.58, which makes them stand on the floor.
        float wallY = FLOOR_Y + WALL_HEIGHT / 2f;
        Obstacle(Prop(room, "Wall_Window", mesh.Cube, m.Wall, new Vector3(x1 + 0.05f, wallY, ROOM_CENTRE.Z), new Vector3(0.1f, WALL_HEIGHT, ROOM_SIZE.Y)));
        Obstacle(Prop(room, "Wall_Bed", mesh.Cube, m.Wall, new Vector3(x0 - 0.05f, wallY, ROOM_CENTRE.Z), new Vector3(0.1f, WALL_HEIGHT, ROOM_SIZE.Y)));
        Obstacle(Prop(room, "Wall_Door", mesh.Cube, m.Wall, new Vector3(ROOM_CENTRE.X, wallY, z1 + 0.05f), new Vector3(ROOM_SIZE.X, WALL_HEIGHT, 0.1f)));
        Obstacle(Prop(room, "Wall_Shelves", mesh.Cube, m.Wall, new Vector3(ROOM_CENTRE.X, wallY, z0 - 0.05f), new Vector3(ROOM_SIZE.X, WALL_HEIGHT, 0.1f)));
        // Centred 0.01 inside the wall face and 0.04 thick, each strip stands out 0.03 into the
        // room and sinks 0.01 into the wall, leaving no gap.
        Prop(room, "Skirting_Window", mesh.Cube, m.WallTrim, new Vector3(x1 - 0.01f, FLOOR_Y + 0.08f, ROOM_CENTRE.Z), new Vector3(0.04f, 0.16f, ROOM_SIZE.Y));
        Prop(room, "Skirting_Door", mesh.Cube, m.WallTrim, new Vector3(ROOM_CENTRE.X, FLOOR_Y + 0.08f, z1 - 0.01f), new Vector3(ROOM_SIZE.X, 0.16f, 0.04f));
        Prop(room, "Skirting_Shelves", mesh.Cube, m.WallTrim, new Vector3(ROOM_CENTRE.X, FLOOR_Y + 0.08f, z0 + 0.01f), new Vector3(ROOM_SIZE.X, 0.16f, 0.04f));

        BuildWindow(room, art, x1);
        BuildBed(room, baby, art, x0, z1);
        BuildShelves(room, art, z0);
        BuildDoor(room, art, z1);
        BuildCubes(room, art);
        BuildToys(room, art);
        // The picture's front is 0.045 from the wall and the frame's 0.02, so the two never share
        // a plane and flicker. The frame shows 0.05 on every side.
        Prop(room, "Picture", mesh.Cube, m.Picture, new Vector3(-1.6f, 1.9f, z1 - 0.03f), new Vector3(1.1f, 0.8f, 0.03f));
        Prop(room, "Picture_Frame", mesh.Cube, m.WoodDark, new Vector3(-1.6f, 1.9f, z1 - 0.01f), new Vector3(1.2f, 0.9f, 0.02f));

        baby.sleepTarget = Point(room, "Sleep_Target", SLEEP_TARGET);
        baby.wakeupTarget = Point(room, "Wakeup_Target", WAKEUP_TARGET);
        baby.wakeupTargetStep1 = Point(room, "Wakeup_Target_Step_1", WAKEUP_TARGET_STEP_1);
        // Width and depth are zero, so the marker is active yet invisible until it is scaled up.
        var marker = Prop(room, "Circle_Point", mesh.Cylinder, art.Materials.Shadow, new Vector3(0f, FLOOR_Y, 0f), new Vector3(0f, 0.002f, 0f));
        marker.SetActive(true);

        BuildLightAndCameras(world, forms);
    }

    private static void BuildWindow(GameObject room, RoomArt art, float wallX)
    {
        var m = art.Materials;
        // Every part is placed from this centre, just inside the wall. Negative x leads into the
        // room, so larger negative offsets lie further in front.
        var c = new Vector3(wallX - 0.04f, 1.5f, 0.4f);
        Prop(room, "Window_Glass", art.Meshes.Cube, m.Glass, c, new Vector3(0.02f, 1.4f, 2.0f));
        Prop(room, "Window_Frame_Top", art.Meshes.Cube, m.White, c + new Vector3(-0.02f, 0.75f, 0f), new Vector3(0.06f, 0.1f, 2.2f));
        Prop(room, "Window_Frame_Bottom", art.Meshes.Cube, m.White, c + new Vector3(-0.04f, -0.75f, 0f), new Vector3(0.12f, 0.1f, 2.3f));
        Prop(room, "Window_Frame_Middle", art.Meshes.Cube, m.White, c + new Vector3(-0.02f, 0f, 0f), new Vector3(0.05f, 1.4f, 0.06f));
        Prop(room, "Window_Frame_Left", art.Meshes.Cube, m.White, c + new Vector3(-0.02f, 0f, -1.05f), new Vector3(0.06f, 1.5f, 0.1f));
        Prop(room, "Window_Frame_Right", art.Meshes.Cube, m.White, c + new Vector3(-0.02f, 0f, 1.05f), new Vector3(0.06f, 1.5f, 0.1f));
        // Each curtain is 0.5 wide and centred 1.35 from the middle, covering 1.1 to 1.6. The
        // glass ends at 1.0, so the curtains hang beside it.
        Prop(room, "Curtain_Left", art.Meshes.SoftBox, m.Curtain, c + new Vector3(-0.1f, -0.1f, -1.35f), new Vector3(0.08f, 2.0f, 0.5f));
        Prop(room, "Curtain_Right", art.Meshes.SoftBox, m.Curtain, c + new Vector3(-0.1f, -0.1f, 1.35f), new Vector3(0.08f, 2.0f, 0.5f));
        // Turned a quarter about x, the cylinder's length runs along z, parallel to the wall.
        Prop(room, "Curtain_Rail", art.Meshes.Cylinder, m.WoodDark, c + new Vector3(-0.12f, 0.95f, 0f), new Vector3(0.05f, 1.7f, 0.05f), new Vector3(90f, 0f, 0f));
    }

    private static void BuildBed(GameObject room, MainBaby baby, RoomArt art, float wallX, float wallZ)
    {
        var m = art.Materials;
        // The bed's origin lies on the floor straight below SLEEPING_POS, so moving that constant
        // moves the bed and the baby's lying place together, and the slight turn leaves the point
        // in place.
        var bed = room.AddChild("Bed", new Vector3(SLEEPING_POS.X, FLOOR_Y, SLEEPING_POS.Z));
        bed.transform.localRotation = MathUtil.FromEuler(0f, 14f, 0f);
        _ = wallX;
        _ = wallZ;
        // The crib stands tall: the mattress top is where the baby lies.
        float top = SLEEPING_POS.Y - FLOOR_Y - 0.05f;
        // Here top is 1.05 + 0.42 - 0.05 = 1.42 above the floor. The mattress, centred 0.06 lower
        // and 0.14 thick, ends at 1.43, or y 1.01 in the room: 0.04 under the baby's position.
        Obstacle(Prop(bed, "Bed_Base", art.Meshes.Cube, m.Wood, new Vector3(0f, top - 0.2f, 0f), new Vector3(1.2f, 0.2f, 1.7f)));
        Prop(bed, "Mattress", art.Meshes.SoftBox, m.Mattress, new Vector3(0f, top - 0.06f, 0f), new Vector3(1.1f, 0.14f, 1.6f));
        Prop(bed, "Pillow", art.Meshes.SoftBox, m.Pillow, new Vector3(0f, top + 0.04f, -0.6f), new Vector3(0.6f, 0.1f, 0.3f));
        foreach (var (lx, lz) in new[] { (-0.55f, -0.8f), (0.55f, -0.8f), (-0.55f, 0.8f), (0.55f, 0.8f) })
        {
            // A cylinder's y scale is half its height, so using the same value for centre and
            // scale stands the leg on the floor. It reaches 1.77, which is 0.35 above top.
            Prop(bed, "Bed_Leg", art.Meshes.Cylinder, m.WoodDark, new Vector3(lx, (top + 0.35f) / 2f, lz), new Vector3(0.1f, (top + 0.35f) / 2f, 0.1f));
        }
        for (int i = 0; i < 7; i++)
        {
            // Seven bars at steps of 0.233 run from -0.7 to 0.698, nearly even about the middle of
            // the bed.
            float z = -0.7f + i * 0.233f;
            Prop(bed, "Bed_Bar", art.Meshes.Cylinder, m.White, new Vector3(-0.58f, top + 0.18f, z), new Vector3(0.04f, 0.2f, 0.04f));
        }
        // The bars end at top + 0.38, the centre line of this rail, so they run into it without a
        // gap.
        Prop(bed, "Bed_Rail", art.Meshes.Cube, m.White, new Vector3(-0.58f, top + 0.38f, 0f), new Vector3(0.06f, 0.05f, 1.7f));
        Prop(bed, "Bed_Head", art.Meshes.SoftBox, m.Wood, new Vector3(0f, top + 0.2f, -0.85f), new Vector3(1.2f, 0.6f, 0.08f));

        var coverlet = bed.AddChild(MainPrefs.COVERLET, new Vector3(0f, top - 0.02f, 0.1f));
        coverlet.transform.localScale = new Vector3(1.12f, 1f, 1.3f);
        var skin = coverlet.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = art.Meshes.Coverlet;
        skin.sharedMaterial = art.Items.Coverlet(MainPrefs.DEFAULT_LAST_SELECTED_COVERLET);
        // Blend weights run from 0 to 100, so the blanket starts with its first shape fully
        // applied.
        skin.SetBlendShapeWeight(0, 100f);
        // Tapped, the blanket covers a sleeping baby; it is no floor to crawl to.
        coverlet.tag = MainPrefs.TAG_NON_WALKABLE;
        // The size is multiplied by the blanket's scale, giving a tap area of 1.12 by 0.3 by 1.3.
        coverlet.AddComponent<BoxCollider>().size = new Vector3(1f, 0.3f, 1f);
        baby.coverlet = coverlet;
    }

    private static void BuildShelves(GameObject room, RoomArt art, float wallZ)
    {
        var m = art.Materials;
        // The cabinet is 0.4 deep, so an offset of 0.22 leaves its back 0.02 from the wall; the
        // top, 0.44 deep, just touches it.
        var shelves = room.AddChild("Shelves", new Vector3(0.6f, FLOOR_Y, wallZ + 0.22f));
        Obstacle(Prop(shelves, "Shelf_Cabinet", art.Meshes.Cube, m.Wood, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 0.4f)));
        Prop(shelves, "Shelf_Top", art.Meshes.Cube, m.WoodDark, new Vector3(0f, 0.92f, 0f), new Vector3(1.9f, 0.05f, 0.44f));
        // The group starts at 0.95, just above the cabinet top's surface at 0.945, so items placed
        // at height 0 stand on it. Bottle and lamp are its children, apart from the fixed
        // decoration.
        var buyed = shelves.AddChild(MainPrefs.LAYOUT_SHELF_BUYED_ITEMS, new Vector3(0f, 0.95f, 0f));
        Prop(buyed, "Shelf_Bottle", art.Meshes.Bottle, art.Items.Food(MainPrefs.FOOD_DEFAULT), new Vector3(-0.6f, 0f, 0f), new Vector3(0.12f));
        Prop(buyed, "Shelf_Lamp", art.Meshes.Sphere, m.Lamp, new Vector3(0.6f, 0.15f, 0f), new Vector3(0.28f));
        // The plank's upper face is at 2.025; the heights of the bear and the books are chosen to
        // rest on it, so they have to move with it.
        Prop(shelves, "Shelf_Wall", art.Meshes.Cube, m.WoodDark, new Vector3(0f, 2.0f, -0.1f), new Vector3(1.6f, 0.05f, 0.25f));
        Prop(shelves, "Shelf_Bear", art.Meshes.Sphere, art.Materials.Hair, new Vector3(-0.4f, 2.17f, -0.1f), new Vector3(0.3f));
        Prop(shelves, "Shelf_Book", art.Meshes.Cube, art.Materials.Curtain, new Vector3(0.3f, 2.15f, -0.1f), new Vector3(0.08f, 0.26f, 0.2f));
        Prop(shelves, "Shelf_Book_2", art.Meshes.Cube, art.Materials.Rug, new Vector3(0.4f, 2.14f, -0.1f), new Vector3(0.08f, 0.24f, 0.2f));
    }

    private static void BuildDoor(GameObject room, RoomArt art, float wallZ)
    {
        var m = art.Materials;
        // The wall is on the positive z side, so parts with negative z, the knob and the sign,
        // face the room.
        var door = room.AddChild("Bathroom_Door", new Vector3(2.6f, FLOOR_Y, wallZ - 0.04f));
        Prop(door, "Door_Leaf", art.Meshes.SoftBox, m.Door, new Vector3(0f, 1.1f, 0f), new Vector3(1.1f, 2.2f, 0.06f));
        // Set slightly behind the leaf and 0.2 wider, so a border of 0.1 shows on either side.
        Prop(door, "Door_Frame", art.Meshes.Cube, m.White, new Vector3(0f, 1.15f, 0.02f), new Vector3(1.3f, 2.35f, 0.03f));
        Prop(door, "Door_Knob", art.Meshes.Sphere, m.Knob, new Vector3(-0.4f, 1.05f, -0.06f), new Vector3(0.1f));
        Prop(door, "Door_Sign", art.Meshes.Cube, art.Materials.Glass, new Vector3(0f, 1.75f, -0.04f), new Vector3(0.4f, 0.25f, 0.02f));
    }

    private static void BuildCubes(GameObject room, RoomArt art)
    {
        var cubes = room.AddChild("Cubes", new Vector3(2.9f, FLOOR_Y, -1.6f));
        // One material is shared by all the cubes, so they wear the same design.
        var material = art.Items.Cubes(MainPrefs.DEFAULT_LAST_SELECTED_CUBES);
        (Vector3 pos, float turn)[] stack =
        {
            (new Vector3(0f, 0.15f, 0f), 0f), (new Vector3(0.33f, 0.15f, 0.05f), 12f), (new Vector3(0.16f, 0.45f, 0.02f), -8f),
            (new Vector3(-0.4f, 0.15f, 0.35f), 30f),
        };
        // The cubes are 0.3 wide: a centre at 0.15 rests on the floor and one at 0.45 on top of
        // another cube. The third straddles the first two, and the fourth lies apart. The turn is
        // in degrees about the upright axis.
        for (int i = 0; i < stack.Length; i++)
        {
            Obstacle(Prop(cubes, "Cube_Toy_" + i, art.Meshes.SoftBox, material, stack[i].pos, new Vector3(0.3f), new Vector3(0f, stack[i].turn, 0f)));
        }
    }

    // Toys at the window's end of the room, clear of the coin points and the walks.
    private static void BuildToys(GameObject room, RoomArt art)
    {
        var m = art.Materials;
        // A ball 0.6 across with its centre 0.3 above the floor just touches it.
        Obstacle(Prop(room, "Toy_Ball", art.Meshes.Sphere, art.Items.Food(MainPrefs.FOOD_PINK), new Vector3(3.6f, FLOOR_Y + 0.3f, -0.5f), new Vector3(0.6f)));
        var chest = room.AddChild("Toy_Chest", new Vector3(3.85f, FLOOR_Y, 2.75f));
        // The box alone is the obstacle; lid and bear lie above it within nearly the same outline
        // and need none.
        Obstacle(Prop(chest, "Chest_Box", art.Meshes.SoftBox, m.Wood, new Vector3(0f, 0.3f, 0f), new Vector3(1.0f, 0.6f, 0.6f)));
        Prop(chest, "Chest_Lid", art.Meshes.SoftBox, m.Curtain, new Vector3(0f, 0.63f, 0f), new Vector3(1.05f, 0.08f, 0.65f));
        Prop(chest, "Chest_Bear", art.Meshes.Sphere, m.Hair, new Vector3(-0.2f, 0.85f, 0f), new Vector3(0.32f));
        Prop(chest, "Chest_Bear_Ear", art.Meshes.Sphere, m.Hair, new Vector3(-0.32f, 1.0f, 0f), new Vector3(0.1f));
        var plant = room.AddChild("Plant", new Vector3(4.05f, FLOOR_Y, -2.2f));
        Obstacle(Prop(plant, "Plant_Pot", art.Meshes.Cylinder, m.Door, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.2f, 0.4f)));
        Prop(plant, "Plant_Leaves", art.Meshes.Sphere, m.Leaf, new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 0.8f, 0.6f));
    }

    private static void BuildLightAndCameras(GameObject world, Forms forms)
    {
        var sun = world.AddChild("Sun_Light");
        // Tilts the light 50 degrees downwards and turns it 70 degrees about the upright axis.
        sun.transform.localRotation = MathUtil.FromEuler(50f, 70f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.9f;
        var lamp = world.AddChild("Lamp_Light", new Vector3(0.6f, 1.2f, -2.0f));
        var point = lamp.AddComponent<Light>();
        point.type = LightType.Point;
        point.color = new Color(1f, 0.85f, 0.6f);
        point.intensity = 0.6f;
        point.range = 6f;

        // The order is a contract: MainPrefs.PREVIEW_CAMERA_PREVIEW indexes this array, and slot 0
        // must stay the main camera because it gets the tag below. Insert new cameras at the end.
        forms.cameras = new GameObject?[]
        {
            Camera(world, "Main Camera", new Vector3(-3.1f, 3.0f, 0.6f), new Vector3(0f, FLOOR_Y + 0.3f, 0.5f)),
            Camera(world, "Camera_Preview", new Vector3(-1.4f, 0.6f, 0.5f), new Vector3(0f, FLOOR_Y + 0.35f, 0.5f)),
            Camera(world, "Camera_Preview_Coverlet", new Vector3(-2.4f, 2.6f, 1.4f), SLEEPING_POS),
            Camera(world, "Camera_Preview_Cubes", new Vector3(1.2f, 1.0f, -0.6f), new Vector3(2.9f, FLOOR_Y + 0.2f, -1.6f)),
        };
        forms.cameras[0]!.tag = "MainCamera";
        forms.cameras[MainPrefs.PREVIEW_CAMERA_PREVIEW]!.AddComponent<PreviewFraming>().roomCentre = ROOM_CENTRE;
        // The close-up looks at the face from level height while the sun comes from high up: without a fill light
        // the lower face gets only the cool ambient and reads as a dark smear.
        var fill = forms.cameras[MainPrefs.PREVIEW_CAMERA_PREVIEW]!.AddChild("Preview_Fill_Light", Vector3.Zero).AddComponent<Light>();
        // The light is a child at the camera's own position, so it follows the close-up and shines
        // only while that camera's object is active.
        fill.type = LightType.Point;
        fill.color = new Color(1f, 0.93f, 0.85f);
        fill.intensity = 0.6f;
        fill.range = 4f;
    }

    /// <summary>
    /// Position and lookAt are both in the space of world and must differ, or there is no direction
    /// to normalise. The main camera, for example, looks along (3.1, -3.12, -0.1), about 45 degrees
    /// down.
    /// </summary>
    private static GameObject Camera(GameObject world, string name, Vector3 position, Vector3 lookAt)
    {
        var go = world.AddChild(name, position);
        go.transform.localRotation = MathUtil.LookRotation(Vector3.Normalize(lookAt - position), Vector3.UnitY);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = Palette.Wall;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 40f;
        // Every camera starts switched off; whoever uses the list has to activate the one to be
        // shown.
        go.SetActive(false);
        return go;
    }
}
