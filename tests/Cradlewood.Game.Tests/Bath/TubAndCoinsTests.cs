/*
 * Checks the changes of state around the tub, the coins and the baby's movement in a bathroom
 * visit. Entering the tub swaps cameras and colliders and disables the baby's agent; leaving
 * through the back button restores movement and the tub trigger. Coins are exercised both by
 * calling their trigger handler directly and by placing the baby on one so that physics calls it.
 * The results are read from the shared character values, the session counter and the scene
 * objects.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Game.Bath;

namespace Cradlewood.Game.Tests.Bath;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that the tub trigger, the back button and the coins lying about behave as the bath flow needs.</summary>
public class TubAndCoinsTests
{
    [Fact]
    public void Crawling_into_the_glow_while_walking_upright_ends_the_walk_and_enters_the_tub()
    {
        var visit = TestRoom.InBathroom();
        var baby = visit.BathBaby;
        // The walking flag is set by hand and the agent is warped onto the trigger, so the baby
        // arrives upright without a real walk. The frames that follow let the trigger fire.
        baby.isWalking = true;
        baby.agent!.Warp(BathroomScene.TUB_TRIGGER);
        visit.Frames(2);
        Assert.True(visit.Bathroom.IsInBathtube);
        Assert.False(baby.isWalking);
        Assert.False(baby.canMove);
        Assert.False(baby.agent.enabled);
        Assert.True(visit.Host.Find(BathroomScene.CAMERA_BATHTUBE)!.activeInHierarchy);
        Assert.False(visit.Bathroom.cameraMain!.enabled);
        Assert.True(visit.Bathroom.colliderBabySoapArea!.enabled);
        Assert.False(visit.Bathroom.colliderBaby!.enabled);
        // Find passes over inactive objects, so this holds when the trigger is hidden. The back
        // button test finds it again after the exit.
        Assert.False(visit.Host.Find("Trigger_Bathtube") != null);
        Assert.True(visit.BathBaby.myAnimation!.IsPlaying("Change_Diapers_Phase_1"));
    }

    [Fact]
    public void The_back_button_acts_when_its_click_animation_has_played()
    {
        var visit = TestRoom.InBathroom();
        visit.EnterTub();
        var button = visit.Host.Find(MainPrefsBath.BUTTON_BACK_BATHTUBE)!.GetComponent<Engine.UI.Button>()!;
        button.Press();
        visit.Frames(1);
        // One frame after the press the bath must still be on; the exit may only come within the
        // next 0.35 s, once the click has played.
        Assert.True(visit.Bathroom.IsInBathtube);
        visit.Run(0.35f);
        Assert.False(visit.Bathroom.IsInBathtube);
        Assert.True(visit.BathBaby.canMove);
        Assert.True(visit.BathBaby.agent!.enabled);
        Assert.True(visit.Host.Find("Trigger_Bathtube") != null);
        Assert.Equal(BathroomScene.AFTER_TUB.X, visit.BathBaby.transform.position.X, 2);
    }

    [Fact]
    public void A_coin_touched_twice_pays_once_and_then_goes_away()
    {
        var visit = TestRoom.InBathroom();
        int before = visit.Values.Coins;
        var coin = visit.Host.Find("Coin_0")!.transform.Find("Coin")!.GetComponent<CoinRotationBath>()!;
        var body = visit.Bathroom.colliderBaby!;
        // Both calls come in the same frame, before the coin can disappear, so only the coin's own
        // memory of having paid keeps the total at one.
        coin.OnTriggerEnter(body);
        coin.OnTriggerEnter(body);
        Assert.Equal(before + 1, visit.Values.Coins);
        Assert.Equal(1, visit.BathCoins.CoinsSessionCount);
        visit.Run(2f);
        Assert.True(visit.Host.Find("Coin_0") == null);
    }

    [Fact]
    public void A_coin_pays_double_after_the_game_of_the_day_was_played()
    {
        // Naming a game of the day that was played makes a coin worth 2 instead of 1. The session
        // text must show the same 2, so the doubling reaches the display as well as the balance.
        var visit = TestRoom.InBathroom(gameOfTheDay: MiniGames.Puzzle);
        int before = visit.Values.Coins;
        visit.Host.Find("Coin_1")!.transform.Find("Coin")!.GetComponent<CoinRotationBath>()!.OnTriggerEnter(visit.Bathroom.colliderBaby!);
        Assert.Equal(before + 2, visit.Values.Coins);
        Assert.Equal("2", visit.Host.Find("Coins_Session")!.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void A_coin_pays_when_the_baby_crawls_over_it()
    {
        var visit = TestRoom.InBathroom();
        int before = visit.Values.Coins;
        var at = BathroomScene.COINS[2];
        // Only X and Z are taken from the coin's place; the height is 0 so that the agent lands on
        // the floor. No handler is called here, so the payment proves that the colliders meet.
        visit.BathBaby.agent!.Warp(new Vector3(at.X, 0f, at.Z));
        visit.Frames(3);
        Assert.Equal(before + 1, visit.Values.Coins);
    }

    [Fact]
    public void Coins_turn_at_their_own_speed()
    {
        var visit = TestRoom.InBathroom();
        var speeds = visit.Host.Scenes.GetSceneByName(BathroomScene.NAME)!.AllObjects()
            .Select(o => o.GetComponent<CoinRotationBath>()).Where(c => c != null).Select(c => c!.rotationSpeed).ToArray();
        // The count is compared with the layout first, because the range check below would also
        // pass on an empty list.
        Assert.Equal(BathroomScene.COINS.Length, speeds.Length);
        Assert.All(speeds, s => Assert.InRange(s, 65f, 75f));
    }

    [Fact]
    public void A_tap_on_the_floor_sends_the_baby_there_and_a_tap_on_it_stands_it_up()
    {
        var visit = TestRoom.InBathroom();
        var target = new Vector3(0.5f, 0f, -1.0f);
        var pixels = visit.ScreenOf(target);
        visit.Pointer(true, pixels);
        visit.Pointer(false, pixels);
        Assert.Equal("", visit.BathBaby.LastTapOutcome);
        Assert.True(visit.BathBaby.agent!.hasPath);
        // The point lies 0.4 above the baby's position, so the tap meets the body and not the
        // floor. It is computed after the first tap because the baby may have started to move.
        var bodyPixels = visit.ScreenOf(visit.BathBaby.transform.position + new Vector3(0f, 0.4f, 0f));
        visit.Pointer(true, bodyPixels);
        visit.Pointer(false, bodyPixels);
        Assert.True(visit.BathBaby.isWalking);
        Assert.Equal(visit.BathBaby.walkUpSpeed, visit.BathBaby.agent.speed);
    }
}
