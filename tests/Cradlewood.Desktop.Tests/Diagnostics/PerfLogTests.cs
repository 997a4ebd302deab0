using System.Globalization;
using System.Text;
using Cradlewood.Desktop.Diagnostics;
using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Diagnostics;

/// <summary>Tests that the frame log is a CSV a spreadsheet or script reads: its header, one line per frame, dots for decimals.</summary>
public sealed class PerfLogTests
{
    /// <summary>Tests that a line keeps its shape in a culture that writes decimal commas.</summary>
    [Fact]
    public void Lines_use_invariant_numbers_whatever_the_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var stream = new MemoryStream();
            using (var log = new PerfLog(stream))
            {
                log.Write(1, 0.25, 12.5, 3.0, 0, 180.04);
                log.Write(2, 1234.5678, 0, 0.0004, 45_000_000_000, 2048.96);
            }

            string[] lines = Encoding.ASCII.GetString(stream.ToArray()).Split('\n');
            Assert.Equal(new[]
            {
                PerfLog.HEADER,
                "1,0.250,12.500,3.000,0,180.0",
                "2,1234.568,0.000,0.000,45000000000,2049.0",
                "",
            }, lines);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    public static TheoryData<string, long> StatmTexts => new()
    {
        { "61234 45678 1234 12 0 3456 0\n", 45678 },
        { "1 2", 2 },
        { "  7   8 9", 8 },
        { "61234", 0 },
        { "", 0 },
        { "x 5 6", 0 },
    };

    /// <summary>Tests that the resident pages are the second number of a statm line, and a short or odd line gives 0.</summary>
    [Theory]
    [MemberData(nameof(StatmTexts))]
    public void Resident_pages_come_from_the_second_field(string statm, long pages)
    {
        Assert.Equal(pages, ResidentMemory.ParseResidentPages(Encoding.ASCII.GetBytes(statm)));
    }

    /// <summary>Tests that the window run writes the header and then one well-formed line for every drawn frame.</summary>
    [WindowFact]
    public void Window_writes_one_line_per_frame()
    {
        string folder = Path.Combine(Path.GetTempPath(), "cradlewood-tests-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "logs", "frames.csv");
        try
        {
            var (exitCode, output) = DesktopProcess.Run(
                new[] { "--scene", "Desktop Check", "--data", folder, "--seed", "1", "--uncapped", "--perf-log", file, "--frames", "40" },
                needsWindow: true, TimeSpan.FromMinutes(2));

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            string[] lines = File.ReadAllLines(file);
            Assert.Equal(PerfLog.HEADER, lines[0]);
            Assert.Equal(41, lines.Length);
            for (int i = 1; i < lines.Length; i++)
            {
                string[] fields = lines[i].Split(',');
                Assert.True(fields.Length == 6, $"line {i}: {lines[i]}");
                Assert.Equal(i, int.Parse(fields[0], CultureInfo.InvariantCulture));
                for (int f = 1; f <= 3; f++)
                {
                    Assert.True(double.TryParse(fields[f], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) && ms >= 0,
                        $"line {i}, field {f}: {fields[f]}");
                }

                Assert.True(long.TryParse(fields[4], NumberStyles.None, CultureInfo.InvariantCulture, out _), $"line {i}: {lines[i]}");
                Assert.True(double.Parse(fields[5], CultureInfo.InvariantCulture) > 1, $"line {i}: resident set {fields[5]}");
            }
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
