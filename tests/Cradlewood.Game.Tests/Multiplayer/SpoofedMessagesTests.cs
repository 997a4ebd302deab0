using System.Collections.Concurrent;
using Cradlewood.Game.Multiplayer;
using Cradlewood.Rooms;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using static Cradlewood.Game.Tests.Multiplayer.RoomServiceFixture;

namespace Cradlewood.Game.Tests.Multiplayer;

/// <summary>Tests that a raw client in the room cannot move or dress another player's baby, and that its damaged,
/// oversized and ill-typed messages change nothing, while its own good updates still arrive, in order.</summary>
public sealed class SpoofedMessagesTests : IAsyncLifetime
{
    private readonly RoomServiceFixture service = new();
    private HubConnection? raw;
    private readonly ConcurrentQueue<RoomMessage> heard = new();

    public Task InitializeAsync() => service.InitializeAsync();

    public async Task DisposeAsync()
    {
        if (raw != null)
        {
            await raw.DisposeAsync();
        }
        await service.DisposeAsync();
    }

    [Fact]
    public async Task Spoofed_and_malformed_messages_change_nothing()
    {
        var anna = service.Game("Anna");
        var ben = service.Game("Ben", seed: 8);
        var code = CreateRoom(anna);
        JoinRoom(ben, code, anna);
        Until(() => anna.Main.networkManager!.players.Count == 1, "Anna sees Ben", anna, ben);

        raw = new HubConnectionBuilder().WithUrl(new Uri(service.Address, RoomProtocol.HUB_PATH)).AddMessagePackProtocol().Build();
        raw.On<byte[]>(RoomProtocol.MESSAGE, frame =>
        {
            if (RoomCodec.TryDecode(frame, out var m, out _))
            {
                heard.Enqueue(m!);
            }
        });
        await raw.StartAsync();
        await raw.InvokeAsync(RoomProtocol.AUTHENTICATE, "cradlewood", "public", new Dictionary<string, string>());
        await raw.InvokeAsync<string>(RoomProtocol.JOIN_ROOM, code, new Dictionary<string, string>());
        Until(() => heard.Any(m => m.Type == RoomProtocol.PLAYER_INIT), "the raw client's greeting", anna, ben);
        var init = heard.First(m => m.Type == RoomProtocol.PLAYER_INIT);
        int rawId = init[1].AsInt();
        int benAt = Enumerable.Range(0, init[2].AsInt()).Select(k => 3 + k * RoomProtocol.PLAYER_RECORD_FIELDS).First(at => init[at + 1].AsString() == "Ben");
        int benId = init[benAt].AsInt();
        await Send(new RoomMessage(RoomProtocol.PLAYER_INIT, RoomValue.Of("Raw"), RoomValue.Of(0f), RoomValue.Of(-0.42f), RoomValue.Of(0f),
            RoomValue.Of(new byte[] { 0, 0, 0, 0 }), RoomValue.Of("Clothes_None"), RoomValue.Of(0), RoomValue.Of("Cubes_Default"), RoomValue.Of("Diaper_Default")));
        var net = anna.Main.networkManager!;
        Until(() => net.players.Count == 2, "Anna sees the raw player", anna, ben);
        var benInAnna = net.FindPlayer(benId)!;
        var rawInAnna = net.FindPlayer(rawId)!;
        var benDestination = benInAnna.agent!.destination;
        var rawDestination = rawInAnna.agent!.destination;

        // Someone else's id: the service drops it, so Ben's baby stays as Ben left it.
        await Send(Update(benId, NetworkManager.UPDATE_STATE_CLOTHES, RoomValue.Of("Clothes_Bunny")));
        await Send(Update(benId, NetworkManager.UPDATE_STATE_DESTINATION, RoomValue.Of(2f), RoomValue.Of(-0.42f), RoomValue.Of(2f)));
        // Its own id, but values of the wrong kind, a destination that is not a number, a code nobody knows.
        await Send(Update(rawId, NetworkManager.UPDATE_STATE_DESTINATION, RoomValue.Of("x"), RoomValue.Of("y"), RoomValue.Of("z")));
        await Send(Update(rawId, NetworkManager.UPDATE_STATE_DESTINATION, RoomValue.Of(float.NaN), RoomValue.Of(0f), RoomValue.Of(float.PositiveInfinity)));
        await Send(Update(rawId, NetworkManager.UPDATE_STATE_BODY_COLOR, RoomValue.Of(new byte[] { 200 })));
        await Send(Update(rawId, NetworkManager.UPDATE_STATE_CLOTHES));
        await Send(Update(rawId, 77, RoomValue.Of(1)));
        await Send(new RoomMessage(RoomProtocol.STATE_UPDATE, RoomValue.Of("not an id")));
        // Bytes that are no frame, and a frame larger than any the room takes.
        await raw.SendAsync(RoomProtocol.SEND, new byte[] { 9, 9, 9, 9, 9, 9 });
        await raw.SendAsync(RoomProtocol.SEND, RoomCodec.Encode(Update(rawId, NetworkManager.UPDATE_STATE_NAME, RoomValue.Of(new string('n', 5000)))));
        // Then a good update of its own, which must arrive after all of the above.
        await Send(Update(rawId, NetworkManager.UPDATE_STATE_CLOTHES, RoomValue.Of("Clothes_Dino")));
        Until(() => rawInAnna.Clothes == "Clothes_Dino", "the raw player's own clothes", anna, ben);
        anna.Frames(10);
        ben.Frames(10);

        Assert.Equal(2, net.players.Count);
        Assert.Equal("", benInAnna.Clothes);
        Assert.Equal(benDestination, benInAnna.agent!.destination);
        Assert.Equal(rawDestination, rawInAnna.agent!.destination);
        Assert.Equal(0, rawInAnna.BodyIndex);
        Assert.Equal("Raw", rawInAnna.PlayerName);
        Assert.True(net.IsInRoom());
        Assert.True(ben.Main.networkManager!.IsInRoom());
    }

    private static RoomMessage Update(int id, byte code, params RoomValue[] value) =>
        new(RoomProtocol.STATE_UPDATE, [RoomValue.Of(id), RoomValue.Of(new[] { code }), .. value]);

    private Task Send(RoomMessage m) => raw!.SendAsync(RoomProtocol.SEND, RoomCodec.Encode(m));
}
