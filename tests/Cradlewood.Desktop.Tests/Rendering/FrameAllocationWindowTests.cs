using System.Globalization;
using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Rendering;

/// <summary>Tests that in the real window a steady frame of the room, and of the bathroom opened with its button, allocates no bytes.</summary>
public sealed class FrameAllocationWindowTests
{
    // A returning player on a quiet morning: no form opens, the needs and timers stand for these seconds.
    private const string RETURNING_PLAYER = """
        clock 2026-12-23T10:00:00
        pref int Pref_tutorial_mode 1
        pref string Daily_Date "12/23/2026 00:00:00"
        pref int Pref_Consent_Answer 1
        seed 7
        start
        frames 3
        """;

    private const int CHECKED_FRAMES = 100;

    public static TheoryData<string, string> Scenes => new()
    {
        // Fifteen seconds: one-off work (a first blink, the caches letting go of what is no longer drawn) comes earlier.
        { "room", "wait 15" },
        { "bathroom", "press Button_Bathroom\nwait 15" },
    };

    /// <summary>Tests that after warming up the last hundred frames of the window's frame log each allocated nothing.</summary>
    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void Steady_frames_allocate_nothing(string scene, string steps)
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string script = Path.Combine(folder, scene + ".scenario");
        string log = Path.Combine(folder, "frames.csv");
        File.WriteAllText(script, RETURNING_PLAYER + "\n" + steps + "\n");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(
                new[] { "--script", script, "--data", Path.Combine(folder, "data"), "--seed", "7", "--perf-log", log },
                needsWindow: true, TimeSpan.FromMinutes(3));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            var frames = File.ReadLines(log).Skip(1)
                .Select(line => line.Split(','))
                .Select(f => (Frame: int.Parse(f[0], CultureInfo.InvariantCulture), Bytes: long.Parse(f[4], CultureInfo.InvariantCulture)))
                .ToList();
            Assert.True(frames.Count > CHECKED_FRAMES * 2, $"only {frames.Count} frames were drawn:\n{output}");
            var allocating = frames.TakeLast(CHECKED_FRAMES).Where(f => f.Bytes != 0).ToList();
            Assert.True(allocating.Count == 0,
                $"{scene}: frames that allocated: {string.Join(", ", allocating.Select(f => $"{f.Frame} ({f.Bytes} B)"))}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
