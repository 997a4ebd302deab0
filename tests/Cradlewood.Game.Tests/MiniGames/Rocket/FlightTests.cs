/*
 * Plays flights frame by frame and compares fuel, gauges, score, purse and state around each
 * contact. Contacts are staged by dropping a template copy onto the rocket, or by moving the
 * rocket onto something already in the scene, followed by two frames for the physics to notice.
 * Those frames also drain a little fuel, so gauges are checked against narrow ranges. Baselines
 * are read after the setup pickups, since pickups score and pay too.
 */
using Cradlewood.Game.MiniGames.Rocket;

namespace Cradlewood.Game.Tests.MiniGames.Rocket;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>Tests that a flight drains fuel, that full gauges protect, that contacts score and crash as they should, and that coins reach the room.</summary>
public class FlightTests
{
    [Fact]
    public void Fuel_running_out_crashes_the_rocket_and_without_coins_the_menu_returns()
    {
        var r = new RocketRoom();
        r.Play();
        // The drain comes to about 0.0006 of the tank a frame: 1600 frames use 0.96 and leave
        // 0.04, low enough to blink, and 80 more empty it.
        r.Frames(1600);
        Assert.Equal(GameStateRM.PLAYING, r.State);
        Assert.InRange(r.Game.fuelManager!.currentFill, 0.01f, 0.05f);
        Assert.True(r.Game.fuelManager.blinking);
        r.Frames(80);
        Assert.Equal(GameStateRM.PREGAMEOVER, r.State);
        Assert.False(r.Player.picture!.enabled);
        r.Run(1.1f);
        Assert.Equal(GameStateRM.MENU, r.State);
        Assert.True(r.Host.Find("Menu_Gameover")!.activeInHierarchy);
        Assert.True(r.Player.tutorial);
    }

    [Fact]
    public void The_rocket_follows_the_held_pointer_and_stops_where_it_is_when_released()
    {
        var r = new RocketRoom();
        r.Play();
        var start = r.RocketAt;
        var screen = new System.Numerics.Vector2(r.Host.Screen.width * 0.6f, r.Host.Screen.height * 0.55f);
        for (int i = 0; i < 30; i++)
        {
            r.Room.Pointer(true, screen);
        }
        var moved = r.RocketAt;
        Assert.True(moved.X > start.X + 0.5f, $"rocket at {moved}");
        Assert.True(r.Player.dragIndicator!.activeSelf);
        r.Room.Pointer(false, screen);
        r.Frames(30);
        Assert.Equal(moved.X, r.RocketAt.X, 2);
        Assert.False(r.Player.dragIndicator.activeSelf);
    }

    /// <summary>
    /// An item is worth a quarter of the gauge: 3 x 0.25 = 0.75 stays inactive, 4 x 0.25 = 1
    /// switches the power on.
    /// </summary>
    public static TheoryData<int, float, bool> PowerItems => new()
    {
        { 3, 0.75f, false },
        { 4, 1f, true },
    };

    [Theory]
    [MemberData(nameof(PowerItems))]
    public void Four_power_items_fill_and_activate_the_gauge_three_do_not(int items, float level, bool active)
    {
        var r = new RocketRoom();
        r.Play();
        for (int i = 0; i < items; i++)
        {
            r.Drop(r.Game.powerTemplate);
        }
        Assert.Equal(active, r.Player.powerActive);
        Assert.Equal(active, r.Game.powerManager!.active);
        Assert.True(r.Player.powerParticles!.activeSelf == active);
        Assert.InRange(r.Game.powerManager.currentFill, level - 0.01f, level);
        Assert.Equal(items * PlayerRM.SCORE_ITEM, r.Score.currentScore);
        Assert.Equal(items, r.Coins.coins);
    }

    [Fact]
    public void With_power_on_small_obstacles_and_enemies_are_destroyed_for_points_but_a_big_planet_still_ends_the_flight()
    {
        var r = new RocketRoom();
        r.Play();
        for (int i = 0; i < 4; i++)
        {
            r.Drop(r.Game.powerTemplate);
        }
        int score = r.Score.currentScore;
        r.Drop(r.Game.satelliteTemplate);
        Assert.Equal(score + PlayerRM.SCORE_SMALL_OBSTACLE, r.Score.currentScore);
        r.Drop(r.Game.enemyTemplates[0]);
        Assert.Equal(score + PlayerRM.SCORE_SMALL_OBSTACLE + PlayerRM.SCORE_ENEMY, r.Score.currentScore);
        Assert.Equal(GameStateRM.PLAYING, r.State);

        // The state is MENU after the same two frames that leave a satellite crash in PREGAMEOVER,
        // so no waiting phase is seen here.
        r.Drop(r.Game.planetTemplate);
        Assert.Equal(GameStateRM.MENU, r.State);
    }

    [Fact]
    public void With_shield_on_bullets_and_planets_do_nothing_but_a_wall_kills()
    {
        var r = new RocketRoom();
        r.Play();
        for (int i = 0; i < 4; i++)
        {
            r.Drop(r.Game.shieldTemplate);
        }
        Assert.True(r.Player.shieldActive);
        float fuel = r.Game.fuelManager!.currentFill;
        r.Drop(r.Game.enemyTemplates[0].GetComponent<EnemyRM>()!.bullet);
        // At most 0.01 may go, which covers the normal drain; an unshielded hit would take 0.1.
        Assert.InRange(r.Game.fuelManager.currentFill, fuel - 0.01f, fuel);
        r.Drop(r.Game.planetTemplate);
        Assert.Equal(GameStateRM.PLAYING, r.State);

        var wall = r.Get<WallManagerRM>().leftWalls[0];
        r.Player.transform.position = wall.transform.position;
        r.Frames(2);
        Assert.Equal(GameStateRM.PREGAMEOVER, r.State);
    }

    [Fact]
    public void A_bullet_without_shield_costs_a_tenth_of_the_fuel()
    {
        var r = new RocketRoom();
        r.Play();
        float fuel = r.Game.fuelManager!.currentFill;
        r.Drop(r.Game.enemyTemplates[0].GetComponent<EnemyRM>()!.bullet);
        // The hit itself takes 0.1; the 0.005 on top allows for the drain during Drop's two
        // frames, about 0.0012.
        Assert.InRange(fuel - r.Game.fuelManager.currentFill, 0.1f, 0.105f);
        Assert.Equal(GameStateRM.PLAYING, r.State);
    }

    /// <summary>
    /// Every second rocket coin pays the room one coin, so four pay 4 / 2 = 2, and twice that when
    /// Rocket_Move is the game of the day.
    /// </summary>
    [Theory]
    [InlineData(MiniGames.Puzzle, 2)]
    [InlineData(MiniGames.Rocket_Move, 4)]
    public void Four_coins_score_four_and_pay_the_room_every_second_coin_doubled_on_the_game_of_the_day(MiniGames gameOfTheDay, int roomRise)
    {
        var r = new RocketRoom(gameOfTheDay: gameOfTheDay);
        int room = r.RoomCoins;
        r.Play();
        var formation = r.Drop(r.Game.coinTemplates[1]);
        // Dropping the formation may already have collected coins, so those are skipped. The walk
        // stops at four because further coins would spoil the exact counts below.
        foreach (var coin in formation.GetComponentsInChildren<ItemRM>())
        {
            if (!coin.collected)
            {
                r.Player.transform.position = coin.transform.position;
                r.Frames(2);
            }
            if (r.Score.currentScore >= 4)
            {
                break;
            }
        }
        Assert.Equal(4, r.Score.currentScore);
        Assert.Equal(4, r.Coins.coins);
        Assert.Equal(room + roomRise, r.RoomCoins);

        // Fuel is worth two points and one coin. Five is an odd count, so the room's purse stays
        // as it is.
        r.Drop(r.Game.fuelTemplate);
        Assert.Equal(6, r.Score.currentScore);
        Assert.Equal(5, r.Coins.coins);
        Assert.Equal(room + roomRise, r.RoomCoins);
    }

    [Fact]
    public void The_field_starts_clear_around_the_rocket_and_recycles_as_it_flies()
    {
        var r = new RocketRoom();
        foreach (var group in r.Host.FindGameObjectsWithTag(ConstantsRM.TAG_OBSTACLE_GROUP).Where(g => g.activeInHierarchy))
        {
            // Heights are measured from 0: a group within 1 unit of it must be empty, and the
            // pieces of the others must keep at least 5 units away.
            if (MathF.Abs(group.transform.position.Y) < 1f)
            {
                Assert.Equal(0, group.transform.childCount);
            }
            foreach (Engine.Core.Transform piece in group.transform.Children)
            {
                Assert.True(MathF.Abs(piece.position.Y) >= 5f, $"{piece.gameObject.name} at {piece.position}");
            }
        }
        r.Play();
        int groups = r.Host.FindGameObjectsWithTag(ConstantsRM.TAG_OBSTACLE_GROUP).Count(g => g.activeInHierarchy);
        var cam = r.Game.cam!.transform;
        // Thirty jumps of 10 carry the camera 300 units up. The rocket is parked at X -200 while
        // the frames run, so that it meets nothing on the way. Setting it back runs no frame, so
        // it cannot crash in the middle of the field either.
        for (int i = 0; i < 30; i++)
        {
            cam.position += new System.Numerics.Vector3(0f, 10f, 0f);
            r.Player.transform.position = new System.Numerics.Vector3(-200f, cam.position.Y, 0f);
            r.Frames(2);
            r.Player.transform.position = cam.position with { Z = 0f, X = 0f };
        }
        int after = r.Host.FindGameObjectsWithTag(ConstantsRM.TAG_OBSTACLE_GROUP).Count(g => g.activeInHierarchy);
        Assert.Equal(GameStateRM.PLAYING, r.State);
        Assert.InRange(after, groups - 1, groups + 2);
        // A steady count would also hold if nothing had been replaced, so the number of groups
        // made has to show that new ones came in.
        Assert.True(r.Game.groupsMade > 20);
    }
}
