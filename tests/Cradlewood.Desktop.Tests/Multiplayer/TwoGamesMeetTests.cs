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

    private string Preamble(string name) => $"""
        setting room.address {service!.Address}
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

    [Fact]
    public void Two_headless_games_meet_in_one_room()
    {
        var owner = Write("owner.scenario", Preamble("Anna") + """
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
        while (!(code = CodeLine().Match(anna.Output)).Success)
        {
            Assert.False(anna.HasExited, "the owner ended before printing its room:\n" + anna.Output);
            Assert.True(watch.Elapsed < Patience, "no room code:\n" + anna.Output);
            Thread.Sleep(50);
        }

        var guest = Write("guest.scenario", Preamble("Ben") + $"""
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
        Assert.True(anna.WaitForExit(Patience) == 0, "the owner:\n" + anna.Output);
        Assert.Contains("ok: 7 expects held", anna.Output, StringComparison.Ordinal);
        Assert.Contains("ok: 4 expects held", ben.Output, StringComparison.Ordinal);
    }
}
