/*
 * The tests build a room and compare the positions of its objects with the walkable floor, the
 * walls and the mattress. Several limits, such as the camera bounds and the sleeping pose, are
 * written here as plain numbers, so moving those in the game means changing them here too. Nothing
 * is animated or run: the layout is read as it stands when the room is built.
 */
using System.Numerics;
using Cradlewood.Engine.Physics;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Core;

/// <summary>Tests that the room's fixed points fall where the baby, the camera and the coins need them.</summary>
public class RoomLayoutTests
{
    // The seven coin points of the multiplayer room, on the floor.
    public static TheoryData<float, float> CoinPoints => new()
    {
        { -0.849f, 2.384f }, { -2.688f, 2.303f }, { -3.607f, -0.812f }, { 0.048f, -0.799f }, { 1.868f, -0.95f }, { 2.163f, 0.822f }, { 1.04f, 1.89f },
    };

    [Theory]
    [MemberData(nameof(CoinPoints))]
    public void Every_coin_point_lies_on_open_floor(float x, float z)
    {
        var room = new TestRoom();
        var surface = room.Host.FindObjectOfType<NavSurface>()!;
        // The point is tested at floor height, and the message names it, so a failing row shows
        // which coin would be out of reach.
        Assert.True(surface.IsWalkable(new Vector3(x, MainScene.FLOOR_Y, z)), $"({x}, {z}) is not walkable");
    }

    [Fact]
    public void The_walks_to_bed_and_back_start_and_end_on_open_floor()
    {
        var room = new TestRoom();
        var surface = room.Host.FindObjectOfType<NavSurface>()!;
        var baby = room.Main.m_MainBaby!;
        // The baby's own starting place is checked with the bed targets, because a walk needs
        // walkable ground at both of its ends.
        foreach (var point in new[] { baby.sleepTarget!, baby.wakeupTarget!, baby.wakeupTargetStep1!, baby.gameObject })
        {
            Assert.True(surface.IsWalkable(point.transform.position), point.name + " is not walkable");
        }
        Assert.Equal(MainScene.FLOOR_Y, room.Object("Circle_Point").transform.position.Y, 3);
    }

    [Fact]
    public void The_camera_bounds_stay_inside_the_walls_and_the_bed_holds_the_sleeping_pose()
    {
        // Each wall has to lie beyond the camera's limit on its side: the bed wall below x = -4.5,
        // the window wall above 3.0, the shelves below z = -1.5 and the door above 2.4.
        var room = new TestRoom();
        float wallBed = room.Object("Wall_Bed").transform.position.X;
        float wallWindow = room.Object("Wall_Window").transform.position.X;
        float wallShelves = room.Object("Wall_Shelves").transform.position.Z;
        float wallDoor = room.Object("Wall_Door").transform.position.Z;
        Assert.True(wallBed < -4.5f && wallWindow > 3.0f, "x bounds -4.5..3.0");
        Assert.True(wallShelves < -1.5f && wallDoor > 2.4f, "z bounds -1.5..2.4");
        Assert.True(MainScene.FLOOR_Y + MainScene.WALL_HEIGHT > 3.0f, "the camera flies below the top of the walls");

        var mattress = room.Object("Mattress").GetComponent<Cradlewood.Engine.Rendering.MeshRenderer>()!.bounds;
        var pose = new Vector3(-4.2f, 1.05f, 2.3f);
        Assert.InRange(pose.X, mattress.min.X, mattress.max.X);
        Assert.InRange(pose.Z, mattress.min.Z, mattress.max.Z);
        // The pose may sink 0.02 into the mattress or float 0.1 above it. With a mattress top at
        // 1.00, the pose height of 1.05 gives 0.05 and passes.
        Assert.InRange(pose.Y - mattress.max.Y, -0.02f, 0.1f);
    }

    [Fact]
    public void The_baby_has_its_collider_shadow_and_sleep_symbol()
    {
        var room = new TestRoom();
        var baby = room.Object("Baby_Main");
        Assert.NotNull(room.Object("GlobalMove").GetComponent<Collider>());
        // As children of the baby, the shadow and the sleep symbol follow it without any code of
        // their own to move them.
        Assert.Same(baby.transform, room.Object("Shadow").transform.parent);
        Assert.Same(baby.transform, room.Object("Sleeping_Z").transform.parent);
        Assert.Equal(new Vector3(0.12f, 0.25f, 0.01f), room.Object("Shadow").transform.localScale);
    }
}
