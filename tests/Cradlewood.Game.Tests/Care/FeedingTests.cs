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

    /// <summary>Tests that the feeding's hint banner leaves the baby's eyes and mouth free.</summary>
    [Fact]
    public void TheFeedingBannerLeavesTheFaceFree()
    {
        var room = Feeding("Food_Pink");
        var banner = (Engine.UI.RectTransform)room.Host.Find("Food_Hint_Panel")!.transform;
        var cam = room.Host.MainCamera!;
        var shop = room.Main.m_ShopManager!;
        var face = new[] { room.Host.FindWithTag(MainPrefs.TAG_MOUTH)!.transform.position, shop.bodyParts[MainPrefs.PART_EYE_LEFT]!.transform.position, shop.bodyParts[MainPrefs.PART_EYE_RIGHT]!.transform.position };
        foreach (var point in face)
        {
            var p = cam.WorldToScreenPoint(point);
            var r = banner.GetScreenRect();
            Assert.False(r.Contains(new Vector2(p.X, p.Y + 0f)) || r.Contains(new Vector2(p.X, p.Y + 30f)) || r.Contains(new Vector2(p.X, p.Y - 30f)), $"the banner {r} covers {p}");
        }
    }

    [Fact]
    public void ADragThatStartsOffTheBottleNeverMovesIt()
    {
        var room = Feeding("Food_Pink");
        var bottle = room.Main.bottleMovement!;
        var start = bottle.transform.localPosition;
        room.PointerAt(true, new Vector2(0.95f, 0.95f));
        room.PointerAt(true, MouthViewport(room));
        room.PointerAt(true, new Vector2(0.2f, 0.1f));
        room.PointerAt(false, new Vector2(0.2f, 0.1f));
        Assert.False(bottle.isBottleGrabbed);
        Assert.Equal(start, bottle.transform.localPosition);
    }

    public static TheoryData<int, int, float, float> PointerPlaces() => new()
    {
        // window width, height, pointer viewport x, y
        { 1280, 720, 0.504f, 0.333f },
        { 1280, 720, 0.2f, 0.8f },
        { 1280, 720, 0.85f, 0.15f },
        { 1024, 768, 0.3f, 0.6f },
        { 1920, 1080, 0.7f, 0.4f },
        { 720, 1280, 0.5f, 0.7f },
    };

    /// <summary>Tests that the point of the bottle taken by the pointer stays under it at any window size, in the bottle's own depth.</summary>
    [Theory]
    [MemberData(nameof(PointerPlaces))]
    public void TheBottleStaysUnderThePointer(int width, int height, float x, float y)
    {
        var room = Feeding("Food_Pink");
        room.Host.Screen.SetSize(width, height);
        room.Frames(1);
        var bottle = room.Main.bottleMovement!;
        var cam = room.Host.MainCamera!;
        float depth = Depth(cam, bottle.transform.position);
        var grab = BottleViewport(room);
        Assert.True(room.Host.Physics.Raycast(cam.ViewportPointToRay(grab), out var hit));
        var taken = bottle.transform.InverseTransformPoint(hit.point);
        room.PointerAt(true, grab);
        Assert.True(bottle.isBottleGrabbed);
        room.PointerAt(true, new Vector2(x, y));
        room.Frames(1);
        var v = cam.WorldToViewportPoint(bottle.transform.TransformPoint(taken));
        var shown = new Vector2(v.X, v.Y);
        Assert.InRange((shown.X - x) * width, -2f, 2f);
        Assert.InRange((shown.Y - y) * height, -2f, 2f);
        Assert.Equal(depth, Depth(cam, bottle.transform.position), 3);
    }

    /// <summary>Tests that letting go leaves the bottle where it is and a touch elsewhere does not move it.</summary>
    [Fact]
    public void TheBottleStaysWhereItIsLetGo()
    {
        var room = Feeding("Food_Pink");
        var bottle = room.Main.bottleMovement!;
        room.PointerAt(true, BottleViewport(room));
        room.PointerAt(true, new Vector2(0.75f, 0.3f));
        room.PointerAt(false, new Vector2(0.75f, 0.3f));
        var left = bottle.transform.localPosition;
        room.PointerAt(true, new Vector2(0.1f, 0.1f));
        room.PointerAt(false, new Vector2(0.1f, 0.1f));
        Assert.Equal(left, bottle.transform.localPosition);
        Assert.False(bottle.isBottleGrabbed);
    }

    private static float Depth(Engine.Rendering.Camera cam, Vector3 world) =>
        Vector3.Dot(world - cam.transform.position, cam.transform.forward);

    [Fact]
    public void TheBabyDrinksUntilEightyWipesItsMouthAndTheFoodRisesToAHundred()
    {
        var room = Feeding("Food_Dolphin", food: 30);
        var bottle = room.Main.bottleMovement!;
        // The bottle's teat is drawn onto the baby's mouth, as a player drags it.
        room.PointerAt(true, TeatViewport(room));
        room.PointerAt(true, MouthViewport(room));
        room.Frames(1);
        Assert.True(bottle.IsBottleIsInMouth);
        room.PointerAt(false, MouthViewport(room));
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

    /// <summary>The viewport point where the feeding camera shows the bottle's teat.</summary>
    internal static Vector2 TeatViewport(TestRoom room)
    {
        var teat = room.Host.Find("Bottle_Top_1")!.transform.position;
        var v = room.Host.MainCamera!.WorldToViewportPoint(teat);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>The viewport point where the feeding camera shows the baby's mouth.</summary>
    internal static Vector2 MouthViewport(TestRoom room)
    {
        var mouth = room.Host.FindWithTag(MainPrefs.TAG_MOUTH)!.transform.position;
        var v = room.Host.MainCamera!.WorldToViewportPoint(mouth);
        return new Vector2(v.X, v.Y);
    }
}
