/*
 * Runs two real game processes from generated scenario scripts and judges them by console output
 * and exit codes. xUnit awaits InitializeAsync before and DisposeAsync after each test, so every
 * test has its own folder and room service. Both tests go through Meet, which starts the owner,
 * polls its output for the room code, writes that code into the guest's script and only then
 * starts the guest. The guest is waited for first, because the owner's script can finish only
 * after the guest has left.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Cradlewood.Desktop.Tests.Support;
using Cradlewood.RoomService.Hosting;

namespace Cradlewood.Desktop.Tests.Multiplayer;

/// <summary>Tests that two headless games in two processes meet in one room of a service the test starts: one makes the
/// room and prints its code, the other types the code and joins, each sees the other's baby, and a game that quits leaves.</summary>
public sealed partial class TwoGamesMeetTests : IAsyncLifetime
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private RoomServiceHost? service;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-meet-" + Guid.NewGuid().ToString("N"));

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(folder);
        // Port 0 lets the system pick a free port, so the real address is known only afterwards,
        // from service.Address.
        service = await RoomServiceHost.StartAsync("http://127.0.0.1:0");
    }

    public async Task DisposeAsync()
    {
        if (service != null)
        {
            await service.DisposeAsync();
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A null address means the service started in InitializeAsync, so that must have run. The
    /// blank last line ends the text with a newline; without it the steps appended by Meet would
    /// run into the wait-until line.
    /// </summary>
    private string Preamble(string name, string? address = null) => $"""
        setting room.address {address ?? service!.Address.ToString()}
        clock 2026-12-23T10:00:00
        pref int Pref_tutorial_mode 1
        pref string Daily_Date "12/23/2026 00:00:00"
        pref int Pref_Consent_Answer 1
        pref int Pref_Diaper_Percent 80
        pref int Pref_Dirty_Percent 80
        pref string Name_Pref {name}
        start
        realtime on
        press Button_Invitation
        wait-until NetworkManager.IsConnected == true 20

        """;

    private string Write(string file, string text)
    {
        var path = Path.Combine(folder, file);
        File.WriteAllText(path, text);
        return path;
    }

    // The owner prints its room's code on a line of its own.
    [GeneratedRegex(@"^([A-Z]{4})\r?$", RegexOptions.Multiline)]
    private static partial Regex CodeLine();

    /// <summary>Tests the meeting through the service the test started.</summary>
    [Fact]
    public void Two_headless_games_meet_in_one_room() => Meet(null);

    /// <summary>Tests that on a loopback address nobody answers, the first game starts the service itself and the second finds it.</summary>
    [Fact]
    public void The_first_game_starts_the_service_the_second_one_finds()
    {
        // Binding port 0 yields a free port number, and stopping the listener releases it, so the
        // first game finds nobody there and can bind it itself.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Meet($"http://127.0.0.1:{port}");
    }

    private void Meet(string? address)
    {
        var owner = Write("owner.scenario", Preamble("Anna", address) + """
            press Button_Create_Room
            wait-until NetworkManager.localPlayerId > 0 20
            print NetworkManager.RoomIdCode
            wait-until NetworkManager.players.Count == 1 60
            expect NetworkManager.IsCharacterActiveInNetwork == true
            expect NetworkManager.IsRoomOwner == true
            wait-until NetworkManager.players.Count == 0 60
            expect-log "Connected to room"
            quit
            """);
        using var anna = GameProcess.Start(new[] { "--headless", "--script", owner, "--seed", "3" });

        var watch = Stopwatch.StartNew();
        Match code;
        // The whole output is searched again on each pass, until a line of exactly four capitals
        // appears, the owner exits or Patience runs out.
        while (!(code = CodeLine().Match(anna.Output)).Success)
        {
            Assert.False(anna.HasExited, "the owner ended before printing its room:\n" + anna.Output);
            Assert.True(watch.Elapsed < Patience, "no room code:\n" + anna.Output);
            Thread.Sleep(50);
        }

        // The code is typed in lower case but expected back as printed, so ABCD entered as abcd
        // must still reach the same room.
        var guest = Write("guest.scenario", Preamble("Ben", address) + $"""
            call NetworkManager.inputFieldRoomId.SetTextWithoutNotify {code.Groups[1].Value.ToLowerInvariant()}
            press Button_Join_Room
            wait-until NetworkManager.players.Count == 1 60
            expect NetworkManager.RoomIdCode == {code.Groups[1].Value}
            expect NetworkManager.IsCharacterActiveInNetwork == true
            frames 30
            quit
            """);
        using var ben = GameProcess.Start(new[] { "--headless", "--script", guest, "--seed", "4" });

        Assert.True(ben.WaitForExit(Patience) == 0, "the guest:\n" + ben.Output);
        if (address != null)
        {
            Assert.Contains("Started the room service in this game at", anna.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("Started the room service", ben.Output, StringComparison.Ordinal);
        }
        Assert.True(anna.WaitForExit(Patience) == 0, "the owner:\n" + anna.Output);
        // Each wait-until counts as well as each expect: the owner has four waits, two expects and
        // one expect-log, the guest two waits and two expects. The preamble's wait is in both
        // totals, so adding or removing such a step changes these numbers.
        Assert.Contains("ok: 7 expects held", anna.Output, StringComparison.Ordinal);
        Assert.Contains("ok: 4 expects held", ben.Output, StringComparison.Ordinal);
    }
}
