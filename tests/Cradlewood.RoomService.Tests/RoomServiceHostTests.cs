/*
 * Runs the service through RoomServiceHost, embedded in the test process, or through
 * ServiceProcess as a program of its own, and checks it from outside with RoomTestClient. Settings
 * reach an embedded host as a dictionary using the same "Rooms:" keys that the program gets.
 * Refusals arrive at a client as a HubException, so the tests read the limits in force from which
 * calls fail and with what text.
 */
using Cradlewood.RoomService.Hosting;
using Cradlewood.Rooms;
using Cradlewood.RoomService.Tests.Support;
using Microsoft.AspNetCore.SignalR;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that the service starts embedded on a free port with its settings, and on its own as a program.</summary>
public sealed class RoomServiceHostTests
{
    /// <summary>
    /// Each row pairs a command line with the address it must give: no arguments leaves loopback
    /// port 5099, and "--urls" counts both as two arguments and joined by "=".
    /// </summary>
    public static TheoryData<string[], string> Addresses => new()
    {
        { [], "http://127.0.0.1:5099" },
        { ["--urls", "http://0.0.0.0:6123"], "http://0.0.0.0:6123" },
        { ["--urls=http://127.0.0.1:6124"], "http://127.0.0.1:6124" },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public async Task The_service_listens_on_loopback_unless_told_otherwise(string[] args, string expected)
    {
        // The host is built but not started, so only the configuration is read and no row needs
        // its port to be free.
        await using var app = RoomServiceHost.Build(args);
        Assert.Equal(expected, app.Configuration["urls"]);
    }

    [Fact]
    public async Task Port_zero_gives_each_host_a_real_port_of_its_own()
    {
        await using var one = await RoomServiceHost.StartAsync("http://127.0.0.1:0");
        await using var two = await RoomServiceHost.StartAsync("http://127.0.0.1:0");
        Assert.NotEqual(0, one.Address.Port);
        Assert.NotEqual(one.Address.Port, two.Address.Port);
        Assert.Equal("127.0.0.1", one.Address.Host);
        // Connecting to the second host shows that the reported port is the one it really listens
        // on; the code comes back in capitals, "room" as "ROOM".
        await using var c = await RoomTestClient.ConnectAsync(two.Address);
        Assert.Equal("ROOM", await c.CreateOrJoinAsync("room"));
    }

    /// <summary>
    /// Both sizes must give a room of one: "1" as it stands, and "-3" raised to the least a room
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("-3")]
    public async Task The_game_identifier_and_room_size_come_from_the_settings(string roomSize)
    {
        await using var host = await RoomServiceHost.StartAsync("http://127.0.0.1:0", new Dictionary<string, string?>
        {
            ["Rooms:GameId"] = "other-game",
            ["Rooms:MaxPlayersPerRoom"] = roomSize,
        });
        await using var c = await RoomTestClient.ConnectAsync(host.Address, authenticate: false);
        // The default game id must be refused once another is set. The same connection then
        // authenticates with the right one, so a refusal may not close it.
        await Assert.ThrowsAsync<HubException>(() => c.AuthenticateAsync(RoomTestClient.GAME_ID, "public"));
        await c.AuthenticateAsync("other-game", "public");
        await c.CreateOrJoinAsync("SOLO");
        await using var d = await RoomTestClient.ConnectAsync(host.Address, authenticate: false);
        await d.AuthenticateAsync("other-game", "public");
        var e = await Assert.ThrowsAsync<HubException>(() => d.JoinAsync("SOLO"));
        Assert.Contains("is full: 1 players", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_room_never_takes_more_players_than_a_player_init_can_list()
    {
        // A setting of 50 must give way to the protocol's own limit, or the client added after the
        // loop would get in.
        await using var host = await RoomServiceHost.StartAsync("http://127.0.0.1:0", new Dictionary<string, string?> { ["Rooms:MaxPlayersPerRoom"] = "50" });
        var clients = new List<RoomTestClient>();
        try
        {
            for (var i = 0; i < RoomProtocol.MAX_PLAYERS_PER_ROOM; i++)
            {
                // The client goes into the list before it enters, so the finally block disposes it
                // even when entering fails.
                clients.Add(await RoomTestClient.ConnectAsync(host.Address));
                // Names as long as they may be, in characters that take three bytes each: the largest records there are.
                await clients[^1].EnterAsync("BIG", Records.Init(new string('語', 40), clothes: new string('語', 40),
                    cubes: new string('語', 40), diaper: new string('語', 40)));
            }
            clients.Add(await RoomTestClient.ConnectAsync(host.Address));
            var e = await Assert.ThrowsAsync<HubException>(() => clients[^1].JoinAsync("BIG"));
            Assert.Contains("is full", e.Message, StringComparison.Ordinal);
            // clients[^2] was the last one let in, so its "player_init" lists all the others. Each
            // record carries 4 texts of 40 characters at 3 bytes, 480 bytes, which must still fit
            // in one frame.
            Assert.InRange(clients[^2].LargestFrame, 3000, RoomProtocol.MAX_FRAME_BYTES);
        }
        finally
        {
            foreach (var c in clients)
            {
                await c.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task The_program_takes_its_address_and_settings_from_the_command_line()
    {
        using var service = await ServiceProcess.StartAsync(new Dictionary<string, string?> { ["Rooms:GameId"] = "from-the-command-line" });
        await using var c = await RoomTestClient.ConnectAsync(service.Address, authenticate: false);
        await Assert.ThrowsAsync<HubException>(() => c.AuthenticateAsync(RoomTestClient.GAME_ID, "public"));
        await c.AuthenticateAsync("from-the-command-line", "public");
        Assert.Equal("CLI", await c.CreateOrJoinAsync("cli"));
    }
}
