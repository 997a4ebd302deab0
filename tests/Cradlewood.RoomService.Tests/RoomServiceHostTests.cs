using Cradlewood.RoomService.Hosting;
using Cradlewood.RoomService.Tests.Support;
using Microsoft.AspNetCore.SignalR;

namespace Cradlewood.RoomService.Tests;

/// <summary>Tests that the service starts embedded on a free port with its settings, and on its own as a program.</summary>
public sealed class RoomServiceHostTests
{
    [Fact]
    public async Task Port_zero_gives_each_host_a_real_port_of_its_own()
    {
        await using var one = await RoomServiceHost.StartAsync("http://127.0.0.1:0");
        await using var two = await RoomServiceHost.StartAsync("http://127.0.0.1:0");
        Assert.NotEqual(0, one.Address.Port);
        Assert.NotEqual(one.Address.Port, two.Address.Port);
        Assert.Equal("127.0.0.1", one.Address.Host);
        await using var c = await RoomTestClient.ConnectAsync(two.Address);
        Assert.Equal("ROOM", await c.CreateOrJoinAsync("room"));
    }

    [Fact]
    public async Task The_game_identifier_and_room_size_come_from_the_settings()
    {
        await using var host = await RoomServiceHost.StartAsync("http://127.0.0.1:0", new Dictionary<string, string?>
        {
            ["Rooms:GameId"] = "other-game",
            ["Rooms:MaxPlayersPerRoom"] = "1",
        });
        await using var c = await RoomTestClient.ConnectAsync(host.Address, authenticate: false);
        await Assert.ThrowsAsync<HubException>(() => c.AuthenticateAsync(RoomTestClient.GAME_ID, "public"));
        await c.AuthenticateAsync("other-game", "public");
        await c.CreateOrJoinAsync("SOLO");
        await using var d = await RoomTestClient.ConnectAsync(host.Address, authenticate: false);
        await d.AuthenticateAsync("other-game", "public");
        var e = await Assert.ThrowsAsync<HubException>(() => d.JoinAsync("SOLO"));
        Assert.Contains("is full", e.Message, StringComparison.Ordinal);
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
