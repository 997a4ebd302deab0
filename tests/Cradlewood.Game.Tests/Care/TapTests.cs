/*
 * Drives a whole room with simulated taps at world points and reads the result back from the baby:
 * the outcome text of its last tap, its position and its walking state. An accepted floor tap
 * leaves the outcome empty, while a refused one leaves a reason there. Each test builds its own
 * room, so the tests share no state that changes. Since walking takes time, the position is read
 * only after the room has run on.
 */
using System.Numerics;
using Cradlewood.Engine.Physics;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests that taps move the baby or make it stand up, and that every busy state of the room refuses them.</summary>
public sealed class TapTests
{
    /// <summary>
    /// The height is the floor's own, because the arrival check below measures distance in all
    /// three axes and a raised point would add to it.
    /// </summary>
    private static readonly Vector3 FloorPoint = new(1.5f, MainScene.FLOOR_Y, 0.8f);

    [Fact]
    public void ATapOnTheFloorSendsTheBabyThereAndMarksThePoint()
    {
        var room = new TestRoom();
        room.TapWorld(FloorPoint);
        Assert.Equal("", room.Baby.LastTapOutcome);
        Assert.True(room.Baby.clickEffect!.showPoint);
        Assert.Equal(FloorPoint.X, room.Baby.clickEffect.transform.position.X, 1);
        Assert.Equal(-0.42f, room.Baby.clickEffect.transform.position.Y, 3);
        room.Run(4f);
        Assert.True(Vector3.Distance(room.BabyPosition, FloorPoint) < 0.1f, $"baby at {room.BabyPosition}");
    }

    /// <summary>
    /// Each string is both the key of a switch case and the outcome text expected from the baby, so
    /// rewording one means changing all three places together. A string without a case would leave
    /// the room idle, and the tap would then be accepted.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "slider open", "form open", "eating", "guidance form open" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABusyRoomKeepsTheBabyWhereItIs(string busy)
    {
        var room = new TestRoom();
        switch (busy)
        {
            case "slider open":
                room.Gui.ShowSliderMenu(Category.Diaper);
                Assert.True(room.Gui.IsSliderOpened);
                break;
            case "form open":
                room.Main.m_Forms!.ShowForm(Forms.FORM_ABOUT);
                break;
            case "eating":
                room.Baby.IsFoodStarted = true;
                break;
            case "guidance form open":
                room.Main.howToPlayManager!.form!.SetActive(true);
                break;
        }
        var start = room.BabyPosition;
        room.TapWorld(FloorPoint);
        // An open form also covers the room, so its background may take the tap first.
        Assert.Contains(room.Baby.LastTapOutcome, new[] { busy, "interface" });
        // A tap accepted by mistake would show in the position only once the baby has had time to
        // walk.
        room.Run(1f);
        Assert.Equal(start, room.BabyPosition);
    }

    [Fact]
    public void ATapOnFurnitureNeverMovesTheBaby()
    {
        var room = new TestRoom();
        var start = room.BabyPosition;
        var cabinet = room.Host.Find("Shelf_Cabinet")!;
        room.TapWorld(cabinet.transform.position + new Vector3(0f, 0.2f, 0.21f));
        Assert.Equal("non walkable", room.Baby.LastTapOutcome);
        room.Run(1f);
        Assert.Equal(start, room.BabyPosition);
    }

    [Fact]
    public void ATapOnTheBodyMakesTheBabyStandUp()
    {
        var room = new TestRoom();
        room.Frames(2);
        room.TapWorld(room.Host.Find(MainPrefs.GLOBAL_MOVE)!.transform.position);
        Assert.True(room.Baby.isWalking);
        Assert.Equal(0.55f, room.Baby.agent!.speed);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Walking_Phase_0"));
        Assert.Equal(new Vector3(0f, 0.001f, -0.08f), room.Baby.shadow!.transform.localPosition);
        Assert.Equal(new Vector3(0.12f, 0.17f, 0.01f), room.Baby.shadow.transform.localScale);
        Assert.True(room.Baby.myAudio!.isPlaying);
    }

    [Fact]
    public void AnotherPlayersBabyNeverMakesTheLocalBabyStandUp()
    {
        var room = new TestRoom();
        // This object has the same name as the body tapped in the test above, so a check by name
        // alone would take it for the local baby; the network tag is what sets it apart.
        var other = new Engine.Core.GameObject(MainPrefs.GLOBAL_MOVE);
        other.tag = MainPrefs.TAG_NETWORK_BABY;
        other.transform.position = new Vector3(1f, MainScene.FLOOR_Y + 0.25f, 0.2f);
        var box = other.AddComponent<BoxCollider>();
        box.size = new Vector3(0.4f, 0.5f, 0.4f);
        // An object made by hand belongs to no scene yet, so it is added to the loaded one before
        // the frame and the tap.
        room.Host.Scenes.LoadedScenes[0].Add(other);
        room.Frames(1);
        room.TapWorld(other.transform.position);
        Assert.False(room.Baby.isWalking);
    }
}
