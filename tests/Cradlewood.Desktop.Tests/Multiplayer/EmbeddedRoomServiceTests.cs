using Cradlewood.Desktop.Bridge;

namespace Cradlewood.Desktop.Tests.Multiplayer;

/// <summary>Tests that the game only ever starts its own room service for an address on this machine.</summary>
public sealed class EmbeddedRoomServiceTests
{
    public static TheoryData<string, bool> Addresses => new()
    {
        { "http://127.0.0.1:5099", true },
        { "http://127.3.4.5:80", true },
        { "http://localhost:5099", true },
        { "http://[::1]:5099", true },
        { "http://192.168.1.20:5099", false },
        { "https://rooms.example.org", false },
        { "http://10.0.0.1:5099", false },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_loopback_addresses_count_as_this_machine(string address, bool loopback) =>
        Assert.Equal(loopback, EmbeddedRoomService.IsLoopback(new Uri(address)));

    /// <summary>Tests that a remote address is left to the connection (and its error form): nothing starts, nothing is probed.</summary>
    [Fact]
    public async Task A_remote_address_starts_nothing()
    {
        var embedded = new EmbeddedRoomService();
        await embedded.EnsureAsync(new Uri("https://rooms.example.org"), "cradlewood");
        Assert.Null(embedded.RunningAt);
    }
}
