using System.Numerics;
using Cradlewood.Game.Core;
using Cradlewood.Game.Multiplayer;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that coins appear on the seven points while in a room, one at once and one every ten seconds, never
/// two on a point, and that the baby crawling into one collects a single coin.</summary>
public sealed class RoomCoinsTests
{
    private static (TestRoom Room, NetworkManager Net) InRoom()
    {
        var room = new TestRoom(TestRoom.ReadyToPlay());
        room.EnterRoomByButtons();
        room.Press(MainPrefs.BUTTON_FORM_X);
        room.Run(0.6f);
        return (room, room.Main.networkManager!);
    }

    private static List<NetworkCoin> Coins(TestRoom room) =>
        room.Main.networkManager!.parentCoin!.GetComponentsInChildren<NetworkCoin>().Where(c => c.gameObject.activeSelf && !c.IsDestroyed).ToList();

    /// <summary>Tests that entering spawns one coin at once, grown to the template's size, and then one every ten seconds.</summary>
    [Fact]
    public void A_coin_at_once_then_one_every_ten_seconds()
    {
        var (room, net) = InRoom();
        Assert.Single(Coins(room));
        Assert.True(Coins(room)[0].transform.localScale.X < 1f);
        room.Run(1f);
        Assert.Equal(net.prefabCoin!.transform.localScale, Coins(room)[0].transform.localScale);
        room.Run(8.2f);
        Assert.Single(Coins(room));
        room.Run(1f);
        Assert.Equal(2, Coins(room).Count);
        Assert.All(Coins(room), c => Assert.Equal(NetworkManager.coinsPositions[c.index], c.transform.position));
        Assert.Equal(2, Coins(room).Select(c => c.index).Distinct().Count());
    }

    /// <summary>Tests that with all seven points taken the timer runs on but no coin appears until one is picked.</summary>
    [Fact]
    public void Seven_coins_fill_the_points_and_no_eighth_appears()
    {
        var (room, net) = InRoom();
        room.Run(62f);
        Assert.Equal(7, Coins(room).Count);
        Assert.All(net.coinsSpawned, Assert.True);
        Assert.Equal(Enumerable.Range(0, 7), Coins(room).Select(c => c.index).Order());
        room.Run(25f);
        Assert.Equal(7, Coins(room).Count);
        Assert.True(net.coinTimer < NetworkManager.coinTimerLenght);

        // The baby picks the coin nearest to it; the next tick fills that point again.
        var near = Coins(room).Single(c => c.index == 3);
        int balance = room.Values.Coins;
        var point = NetworkManager.coinsPositions[3];
        room.TapWorld(new Vector3(point.X, MainScene.FLOOR_Y, point.Z));
        room.RunUntil(() => near.IsDestroyed, 20f);
        Assert.Equal(balance + 1, room.Values.Coins);
        Assert.Equal(6, Coins(room).Count);
        room.RunUntil(() => Coins(room).Count == 7, NetworkManager.coinTimerLenght + 0.5f);
        Assert.Single(Coins(room), c => c.index == 3);
    }

    /// <summary>Tests that the baby crawling into a coin collects it once: it rises and shrinks away, frees its point and pays 1.</summary>
    [Fact]
    public void The_baby_collects_a_coin_by_crawling_into_it()
    {
        var (room, net) = InRoom();
        var coin = Coins(room).Single();
        int balance = room.Values.Coins;
        var point = NetworkManager.coinsPositions[coin.index];
        room.TapWorld(new Vector3(point.X, MainScene.FLOOR_Y, point.Z));
        Assert.Equal("", room.Baby.LastTapOutcome);
        room.RunUntil(() => coin.isPicked, 20f);
        room.Frames(3);
        Assert.True(coin.transform.position.Y > point.Y);
        room.RunUntil(() => coin.IsDestroyed, 5f);
        Assert.True(room.Values.Coins == balance + 1, $"balance {room.Values.Coins}, was {balance}");
        Assert.False(net.coinsSpawned[coin.index]);
        room.Run(3f);
        Assert.Equal(balance + 1, room.Values.Coins);
    }
}
