/*
 * Drives a seeded bathroom visit through synthetic pointer events and reads the soap's state back.
 * Most tests enter the tub first, turn the soap's world position into pixels with ScreenOf, and
 * then press, slide or release there. While the pointer is held down, the same press goes on from
 * call to call, so where the first press lands decides whether the soap is taken. Bubbles hang
 * under the soap's generatorTransform, and each one made also shortens the wait kept by BathBody,
 * which ties the drag tests to the speed test.
 */
using System.Numerics;
using Cradlewood.Game.Bath;

namespace Cradlewood.Game.Tests.Bath;

/// <summary>Tests that the soap is held only when the drag starts on it, follows the finger, and that bubbles on the baby speed the bath up.</summary>
public class SoapTests
{
    private static Vector2 BabyPixels(TestRoom visit) => visit.ScreenOf(visit.Bathroom.colliderBabySoapArea!.bounds.center);

    [Fact]
    public void A_drag_that_starts_on_the_soap_holds_it_and_bubbles_on_the_baby_shorten_the_wait()
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        var soap = visit.Soap;
        var start = visit.ScreenOf(soap.transform.position);
        visit.Pointer(true, start);
        Assert.True(soap.isSoapable);
        // While the soap is held its trigger is off, and the release below turns it on again, so
        // both states are checked as a pair with isSoapable.
        Assert.False(soap.soapTrigger!.enabled);
        var baby = BabyPixels(visit);
        // The offset i % 5 runs 0, 1, 2, 3, 4 and back to 0, so the pointer keeps moving by a few
        // pixels over the baby instead of resting on one point.
        for (int i = 0; i < 30; i++)
        {
            visit.Pointer(true, baby + new Vector2(i % 5, 0f));
        }
        Assert.True(soap.BubblesMade > 0);
        // The expected wait comes from the bubbles really made, one SPEED_STEP each, so the test
        // does not depend on how many appear in 30 moves. This straight line holds only while the
        // wait is above the lower limit that the 200-call test below checks.
        Assert.Equal(BodyInitializeBath.MAX_DRITY_VALUE_SPEED - soap.BubblesMade * BodyInitializeBath.SPEED_STEP, visit.BathBody.WaitSecToIncreaseDirtyValue, 4);
        Assert.True(soap.generatorTransform!.childCount > 0);
        visit.Pointer(false, baby);
        Assert.False(soap.isSoapable);
        Assert.True(soap.soapTrigger.enabled);
    }

    [Fact]
    public void Sliding_onto_the_soap_from_elsewhere_does_not_pick_it_up()
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        var soap = visit.Soap;
        var before = soap.transform.localPosition;
        // The press begins near the corner of the screen, and the next two calls keep it down
        // while it crosses the soap and reaches the baby. No release comes between, so this is one
        // drag that began off the soap.
        visit.Pointer(true, new Vector2(5f, 5f));
        visit.Pointer(true, visit.ScreenOf(soap.transform.position));
        visit.Pointer(true, BabyPixels(visit));
        visit.Frames(5);
        Assert.False(soap.isSoapable);
        Assert.Equal(0, soap.BubblesMade);
        Assert.Equal(before, soap.transform.localPosition);
    }

    [Fact]
    public void The_wait_stops_shortening_just_under_a_tenth_of_a_second()
    {
        var visit = TestRoom.InBathroom();
        // The method is called directly, without soap or tub, and often enough to reach the limit.
        // The lower bound of 0.094 allows the last step to end slightly below 0.1 but no further.
        for (int i = 0; i < 200; i++)
        {
            visit.BathBody.IncreaseDirtyValueSpeed();
        }
        Assert.InRange(visit.BathBody.WaitSecToIncreaseDirtyValue, 0.094f, 0.1f);
    }

    [Fact]
    public void The_soap_follows_the_finger_up_and_right_on_the_screen()
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        var soap = visit.Soap;
        visit.Pointer(true, visit.ScreenOf(soap.transform.position));
        var screen = new Vector2(visit.Host.Input.ScreenWidth, visit.Host.Input.ScreenHeight);
        // Both fractions grow between the two places, width from 0.2 to 0.8 and height from 0.2 to
        // 0.45. On a 1000 by 1000 screen the pointer goes from (200, 200) to (800, 450), so a
        // mirrored axis would fail one of the two asserts.
        visit.Pointer(true, screen * new Vector2(0.2f, 0.2f));
        visit.Frames(2);
        var low = visit.ScreenOf(soap.transform.position);
        visit.Pointer(true, screen * new Vector2(0.8f, 0.45f));
        visit.Frames(2);
        var high = visit.ScreenOf(soap.transform.position);
        Assert.True(high.X > low.X, $"right: {low} -> {high}");
        Assert.True(high.Y > low.Y, $"up: {low} -> {high}");
    }

    public static TheoryData<int, int, float, float> PointerPlaces() => new()
    {
        // window width, height, pointer viewport x, y
        { 1280, 720, 0.35f, 0.4f },
        { 1280, 720, 0.6f, 0.7f },
        { 1024, 768, 0.45f, 0.3f },
        { 720, 1280, 0.5f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(PointerPlaces))]
    public void The_point_of_the_soap_taken_stays_under_the_pointer(int width, int height, float x, float y)
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        // The size is set before any projection, because the grab pixel and the target pixel both
        // depend on it. The first row, for example, aims at (0.35 * 1280, 0.4 * 720) = (448, 288).
        visit.Host.Screen.SetSize(width, height);
        visit.Frames(1);
        var soap = visit.Soap;
        // The ray must come from the camera that shows the soap: the bathtub camera if it exists
        // and is active, otherwise the main one.
        var cam = soap.cameraBathtube != null && soap.cameraBathtube.isActiveAndEnabled ? soap.cameraBathtube : visit.Host.MainCamera!;
        var grab = cam.WorldToScreenPoint(soap.transform.position);
        Assert.True(visit.Host.Physics.Raycast(cam.ScreenPointToRay(new Vector2(grab.X, grab.Y)), out var hit));
        // The touched point is kept in the soap's local space, so it still names the same spot
        // after the soap has moved. Projecting it back to pixels below shows whether that spot
        // stayed under the pointer, within 2 pixels.
        var taken = soap.transform.InverseTransformPoint(hit.point);
        visit.Pointer(true, new Vector2(grab.X, grab.Y));
        Assert.True(soap.isSoapable);
        visit.Pointer(true, new Vector2(x * width, y * height));
        visit.Frames(1);
        var shown = cam.WorldToScreenPoint(soap.transform.TransformPoint(taken));
        Assert.InRange(shown.X - x * width, -2f, 2f);
        Assert.InRange(shown.Y - y * height, -2f, 2f);
    }

    [Fact]
    public void Bubbles_swell_then_shrink_away()
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        var bubble = visit.Host.Instantiate(visit.Soap.bubble!, visit.Soap.generatorTransform);
        bubble.SetActive(true);
        visit.Frames(1);
        var b = bubble.GetComponent<SoapBubbles>()!;
        Assert.InRange(b.max, 0.01f, 0.025f);
        visit.Run(1f);
        Assert.Equal(b.max, bubble.transform.localScale.X, 3);
        visit.Run(7f);
        // The variable still holds a reference, so this passes only because the engine's equality
        // reports a destroyed object as null.
        Assert.True(bubble == null);
    }

    [Fact]
    public void Leaving_the_tub_removes_every_bubble()
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        for (int i = 0; i < 3; i++)
        {
            visit.Host.Instantiate(visit.Soap.bubble!, visit.Soap.generatorTransform).SetActive(true);
        }
        visit.Bathroom.ExitBathtube();
        visit.Frames(1);
        Assert.Equal(0, visit.Soap.generatorTransform!.childCount);
    }
}
