/*
 * Plays the tutorial from a fresh state to its end: first feeding, then buying and putting on a
 * diaper. At each button step a helper checks that one hand is shown, that it names the expected
 * control and that a tap at its fingertip would land there, and then makes that tap through the
 * input queue. The order of steps is the tutorial's own, so a wrong hand stops the test at the
 * step where it appears.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Input;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Shop;

namespace Cradlewood.Game.Tests.Shop;

/// <summary>Tests that a new player who taps only where the tutorial's hand points gets through the whole tutorial.</summary>
public class TutorialHandsTests
{
    [Fact]
    public void Every_hand_points_at_the_one_control_that_moves_the_tutorial_on()
    {
        var room = new TestRoom(p =>
        {
            // Zero starts the tutorial unfinished; the two percentages below give the baby a need
            // for each half of it.
            p.SetInt("Pref_tutorial_mode", 0);
            p.SetInt("Pref_Eat_Percent", 30);
            p.SetInt("Pref_Diaper_Percent", 20);
        });
        var tutorial = room.Main.tutorialManager!;

        TapWhereTheHandPoints(room, "Button_Eat");
        room.Run(0.5f);
        TapWhereTheHandPoints(room, "Food_Video_Ad");
        room.Run(0.5f);
        Assert.True(room.Baby.IsFoodStarted);
        // Feeding is a drag, not a tap, so no hand may remain on screen during it.
        Assert.Empty(ShownHands(room));
        // Press on the teat, move to the mouth with the pointer still down, then release there.
        room.PointerAt(true, Cradlewood.Game.Tests.Care.FeedingTests.TeatViewport(room));
        room.PointerAt(true, Cradlewood.Game.Tests.Care.FeedingTests.MouthViewport(room));
        room.PointerAt(false, Cradlewood.Game.Tests.Care.FeedingTests.MouthViewport(room));
        // Phase 2 is the sign that feeding is over; the diaper half must not begin before it.
        room.RunUntil(() => tutorial.Phase == 2, 20f);

        TapWhereTheHandPoints(room, "Button_Diaper");
        room.Run(0.5f);
        TapWhereTheHandPoints(room, "Diapers_Add");
        room.Run(0.5f);
        TapWhereTheHandPoints(room, "Buy_Diaper_Default");
        room.Run(0.5f);
        TapWhereTheHandPoints(room, "Button_Shop_X");
        room.Run(1f);
        TapWhereTheHandPoints(room, "Diaper_Default");
        room.RunUntil(() => room.Host.Find("Diaper_GUI") != null, 5f);
        foreach (var swipe in new[] { SwipeDirection.Up, SwipeDirection.Left, SwipeDirection.Right })
        {
            room.Swipe(swipe);
        }
        // The swipes only end the player's part, so the test waits for the tutorial to report its
        // finish before checking that no hand is left.
        room.RunUntil(() => tutorial.IsTutorialFinished, 10f);
        Assert.Empty(ShownHands(room));
    }

    private static List<HandPointer> ShownHands(TestRoom room) =>
        room.Host.FindObjectsOfType<HandPointer>().Where(h => h.gameObject.activeInHierarchy).ToList();

    /// <summary>Checks that exactly one hand shows, that the control under its fingertip is the expected one, and taps there.</summary>
    private static void TapWhereTheHandPoints(TestRoom room, string expected)
    {
        // Gives the hands a frame to reflect the previous action before they are read.
        room.Frames(1);
        var hands = ShownHands(room);
        Assert.True(hands.Count == 1, $"hands shown before {expected}: {string.Join(", ", hands.Select(h => h.name))}");
        var hand = hands[0];
        // The target is what the hand claims to point at, while the raycast below finds what a tap
        // at its tip really hits. Both must agree, or a hand could name the right button yet sit
        // over another.
        Assert.Equal(expected, hand.Target?.name);
        var hit = room.Host.EventSystem.Raycast(hand.Tip);
        Assert.Equal(expected, ButtonOf(hit?.gameObject)?.name);
        room.Host.Input.QueuePointer(true, hand.Tip);
        // Press and release are put in separate frames, so the interface sees the pointer down
        // before it sees it up.
        room.Frames(1);
        room.Host.Input.QueuePointer(false, hand.Tip);
        room.Frames(1);
    }

    /// <summary>
    /// Climbs from the hit object to the nearest ancestor with a button, because a raycast may hit
    /// a child such as a label. Gives null when nothing was hit or no ancestor has one.
    /// </summary>
    private static GameObject? ButtonOf(GameObject? go)
    {
        for (var t = go?.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Button>() != null)
            {
                return t.gameObject;
            }
        }
        return null;
    }
}
