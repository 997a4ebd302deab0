using System.Numerics;
using Cradlewood.Game.Care;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Tests.Care;

/// <summary>Tests the feeding: the close-up, the bottle's materials, the drag that must start on the bottle, drinking to 80 and the food rise.</summary>
public sealed class FeedingTests
{
    [Fact]
    public void PickingABottleShowsTheCloseUpInTheBottlesMaterials()
    {
        var room = Feeding("Food_Pink");
        Assert.True(room.Baby.IsFoodStarted);
        Assert.True(room.Baby.foodCamera!.activeInHierarchy);
        Assert.False(room.Baby.mainCamera!.activeInHierarchy);
        Assert.False(room.Gui.IsSliderOpened);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Idle_Wait_For_Food"));
        var food = room.Main.foodEvent!;
        // The body is its own see-through copy of the item's material.
        Assert.Equal("Food_Pink (Instance)", food.rendererBottle!.sharedMaterial!.name);
        Assert.True(food.rendererBottle.sharedMaterial.transparent);
        Assert.Equal("Food_Pink_Top", food.rendererBottleTop0!.sharedMaterial!.name);
        Assert.Equal("Food_Pink_Top", food.rendererBottleTop1!.sharedMaterial!.name);
        Assert.Equal("Food_Pink_Milk", food.rendererBottleMilk!.sharedMaterial!.name);
        room.Frames(30);
        Assert.False(room.Main.bottleMovement!.IsBottleIsInMouth);
    }

    [Fact]
    public void ADragThatStartsOffTheBottleNeverMovesIt()
    {
        var room = Feeding("Food_Pink");
        var bottle = room.Main.bottleMovement!;
        var start = bottle.transform.localPosition;
        room.PointerAt(true, new Vector2(0.95f, 0.95f));
        room.PointerAt(true, FingerFor(MouthTarget(room)));
        room.PointerAt(true, new Vector2(0.2f, 0.1f));
        room.PointerAt(false, new Vector2(0.2f, 0.1f));
        Assert.False(bottle.isBottleGrabbed);
        Assert.Equal(start, bottle.transform.localPosition);
    }

    [Fact]
    public void TheBottleFollowsTheFingerAndStaysWhereItIsLetGo()
    {
        var room = Feeding("Food_Pink");
        var bottle = room.Main.bottleMovement!;
        room.PointerAt(true, BottleViewport(room));
        Assert.True(bottle.isBottleGrabbed);
        room.PointerAt(true, new Vector2(0.75f, 0.1f));
        // x = -0.9 + 0.75 * 1.8; z = -0.83 + clamp(0.1 * 2.2) * 1.66.
        Assert.Equal(0.45f, bottle.transform.localPosition.X, 3);
        Assert.Equal(-0.83f + 0.22f * 1.66f, bottle.transform.localPosition.Z, 3);
        room.PointerAt(true, new Vector2(0.75f, 0.8f));
        Assert.Equal(0.83f, bottle.transform.localPosition.Z, 3);
        room.PointerAt(false, new Vector2(0.75f, 0.8f));
        var left = bottle.transform.localPosition;
        room.PointerAt(true, new Vector2(0.1f, 0.1f));
        room.PointerAt(false, new Vector2(0.1f, 0.1f));
        Assert.Equal(left, bottle.transform.localPosition);
        Assert.False(bottle.isBottleGrabbed);
    }

    [Fact]
    public void TheBabyDrinksUntilEightyWipesItsMouthAndTheFoodRisesToAHundred()
    {
        var room = Feeding("Food_Dolphin", food: 30);
        var bottle = room.Main.bottleMovement!;
        room.PointerAt(true, BottleViewport(room));
        room.PointerAt(true, FingerFor(MouthTarget(room)));
        room.Frames(1);
        Assert.True(bottle.IsBottleIsInMouth);
        room.PointerAt(false, FingerFor(MouthTarget(room)));
        Assert.False(room.Main.foodEvent!.foodGUI!.activeSelf);
        Assert.Equal(FoodEvent.SPEED_BOTTLE_FOOD_EATING, room.Main.foodEvent.PulseSpeed);
        Assert.True(room.Baby.myAnimation!.IsPlaying("Loop_Eating"));

        // About 7 s in the mouth: 100 (1 - e^(-0.23 t)) passes 80 at ln 5 / 0.23.
        room.RunUntil(() => room.Baby.myAnimation.IsPlaying("Cleaning_Mouth_After_Food"), 10f);
        Assert.InRange(bottle.BlendShapeEmptyBottle, 80f, 81f);
        Assert.Equal(30, room.Values.EatPercent);
        Assert.Equal("MoveOut", UiStates.CurrentState(room.Main.foodEvent.animatorBottleMove));
        Assert.Equal(2.2f, room.Main.foodEvent.animatorBottlePulse!.GetComponent<Engine.Animation.Animator>()!.speed);

        room.RunUntil(() => !room.Baby.IsFoodStarted, 5f);
        Assert.True(room.Baby.mainCamera!.activeInHierarchy);
        Assert.False(bottle.IsBottleIsInMouth);
        Assert.True(room.Values.IsStartFoodEventPercent);

        // One point every 0.05 s; the rise stops at 100 and the rest of the bottle is lost.
        room.Run(1.0f);
        Assert.InRange(room.Values.EatPercent, 45, 51);
        room.Run(4f);
        Assert.Equal(100, room.Values.EatPercent);
        Assert.False(room.Values.IsStartFoodEventPercent);
    }

    [Fact]
    public void NoSecondFeedingStartsWhileOneRuns()
    {
        var room = Feeding("Food_Pink", pink: 3);
        room.Baby.StartFoodEvent("Food_Blue");
        room.Frames(2);
        Assert.Equal("Food_Pink", room.Main.foodEvent!.TempFoodName);
    }

    internal static TestRoom Feeding(string item, int food = 20, int pink = 1)
    {
        var room = new TestRoom(p =>
        {
            p.SetInt(item, Math.Max(pink, 1));
            p.SetInt("Pref_Eat_Percent", food);
        });
        room.Press(MainPrefs.BUTTON_EAT);
        room.Frames(1);
        room.Press(item);
        room.Frames(2);
        return room;
    }

    /// <summary>The viewport point where the feeding camera shows the bottle's middle.</summary>
    internal static Vector2 BottleViewport(TestRoom room)
    {
        var bottle = room.Main.bottleMovement!.transform;
        var v = room.Host.MainCamera!.WorldToViewportPoint(bottle.TransformPoint(new Vector3(0f, -0.3f, 0f)));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>The bottle's local position (in its plane) that brings its reach onto the mouth.</summary>
    internal static Vector3 MouthTarget(TestRoom room)
    {
        var plane = room.Main.bottleMovement!.transform.parent!;
        var mouth = room.Host.FindWithTag(MainPrefs.TAG_MOUTH)!.transform.position;
        var m = plane.InverseTransformPoint(mouth);
        return new Vector3(m.X, 0f, m.Z + 0.1f);
    }

    /// <summary>The finger position whose mapping puts the bottle at a local position.</summary>
    internal static Vector2 FingerFor(Vector3 local) =>
        new((local.X + 0.9f) / 1.8f, (local.Z + 0.83f) / 1.66f / BottleMovement.HORIZONTAL_OFFSET);
}
