/*
 * Runs one small load against each of two servers, the room service and the plain relay, with the
 * same driver and the same assertions. The driver opens the players, measures a steady window and
 * closes, and its context is then checked for errors. A small wrapper gives both servers one
 * address and one way to stop, so the test body does not depend on which is running.
 */
using Cradlewood.RoomBench.Load;
using Cradlewood.RoomBench.Relay;
using Cradlewood.RoomBench.Servers;
using Cradlewood.RoomBench.Suite;
using Cradlewood.RoomService.Hosting;

namespace Cradlewood.RoomBench.Tests;

/// <summary>Tests that the load's players get into their rooms on the real room service and on the plain relay, and
/// that every update they send in a window is counted as delivered to each of the three others, none lost.</summary>
public class LoadRunTests
{
    public static TheoryData<string> Targets => new() { "service", "relay" };

    [Theory]
    [MemberData(nameof(Targets))]
    public async Task EveryUpdateReachesTheThreeOthers(string target)
    {
        await using var server = await ServerAsync(target);
        var plan = new LoadPlan { Rooms = 3, SteadyRate = 10, WarmupSeconds = 0.3, MeasureSeconds = 1, DrainSeconds = 0.5, Seed = 5 };
        var log = new List<string>();
        var driver = new LoadDriver(plan, SuiteRunner.Factory(target, server.Address, plan.PlayersPerRoom), new NoServerProbe(), log.Add);
        try
        {
            await driver.OpenAsync(CancellationToken.None);
            Assert.Equal(plan.Players, driver.ReadyPlayers);

            var steady = await driver.SteadyAsync(CancellationToken.None);

            // Without this the equalities below would hold trivially at zero; the log is shown to
            // explain why nothing was sent.
            Assert.True(steady.Sent > 0, string.Join('\n', log));
            // Each update is owed to the three other players of its room, so 90 sent would mean
            // 270 expected.
            Assert.Equal(steady.Sent * 3, steady.Expected);
            Assert.Equal(steady.Expected, steady.Delivered);
            Assert.Equal(0, steady.Lost);
            Assert.Equal(0, steady.Stalls);
        }
        finally
        {
            // Closes the players even when an assertion fails, and before the server itself is
            // disposed at the end of the method.
            await driver.CloseAsync();
        }
        // Checked after closing, so errors met while closing count too.
        Assert.True(driver.Context.Errors == 0, driver.Context.LastError);
    }

    private static async Task<Server> ServerAsync(string target)
    {
        if (target == "relay")
        {
            // Port 0 lets the system pick a free port, so the real address has to be read from the
            // started server.
            var relay = await PlainRelay.StartAsync("http://127.0.0.1:0");
            return new Server(new Uri(relay.Urls.First()), relay.DisposeAsync);
        }
        var service = await RoomServiceHost.StartAsync("http://127.0.0.1:0");
        return new Server(service.Address, service.DisposeAsync);
    }

    private sealed class Server(Uri address, Func<ValueTask> stop) : IAsyncDisposable
    {
        public Uri Address { get; } = address;

        public ValueTask DisposeAsync() => stop();
    }
}
