/*
 * Checks the window's remembered state without opening a window. The clamping and centring tests
 * are plain arithmetic on made-up monitor areas. The file tests save and load inside a temp folder
 * made for each test, and collect the reported lines through a callback to see what the user would
 * be told. The last test reads the icon's raw pixels.
 */
using Cradlewood.Desktop.Hosting;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that a remembered window is made to fit the monitors there are now, and that its file reads back or is told damaged.</summary>
public sealed class WindowStateTests : IDisposable
{
    private static readonly MonitorArea Wide = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts where Wide ends, at x 1920, so the two form one desktop 3200 px across.
    /// </summary>
    private static readonly MonitorArea Right = new(1920, 0, 1280, 1024);
    /// <summary>
    /// Smaller than the 800x480 minimum both ways, which forces a choice between fitting the
    /// monitor and keeping the minimum.
    /// </summary>
    private static readonly MonitorArea Tiny = new(0, 0, 640, 400);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "cw-window-state-" + Guid.NewGuid().ToString("N"));

    public WindowStateTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row holds a reason, the remembered window, the monitors and the expected result. A
    /// window hanging over an edge is pushed back by just enough: x 1500 becomes 1920 - 1280 = 640,
    /// and y 900 becomes 1080 - 720 = 360. The monitor is chosen by overlap: a window from x 1800
    /// to 2800 has 120 px on Wide and 880 on Right, so it moves to x 1920. With no monitors only
    /// the size is raised to the minimum.
    /// </summary>
    public static TheoryData<string, WindowState, MonitorArea[], WindowState> Cases => new()
    {
        { "fits as it is", new(100, 80, 1280, 720, false), [Wide, Right], new(100, 80, 1280, 720, false) },
        { "too small grows to the minimum", new(100, 80, 200, 150, false), [Wide], new(100, 80, 800, 480, false) },
        { "on the second monitor stays there", new(2000, 100, 1000, 700, true), [Wide, Right], new(2000, 100, 1000, 700, true) },
        { "hanging over the right edge moves in", new(1500, 900, 1280, 720, false), [Wide], new(640, 360, 1280, 720, false) },
        { "above and left of the desktop moves in", new(-300, -50, 1000, 600, false), [Wide], new(0, 0, 1000, 600, false) },
        { "larger than its monitor shrinks to it", new(1920, 0, 1920, 1080, false), [Wide, Right], new(1920, 0, 1280, 1024, false) },
        { "on an unplugged monitor comes to the first", new(3500, 200, 1280, 720, false), [Wide], new(640, 200, 1280, 720, false) },
        { "mostly on the right monitor goes there", new(1800, 100, 1000, 600, false), [Wide, Right], new(1920, 100, 1000, 600, false) },
        { "a monitor below the minimum keeps the minimum", new(50, 50, 1280, 720, false), [Tiny], new(0, 0, 800, 480, false) },
        { "no monitor known keeps the place", new(-10, 5, 300, 300, false), [], new(-10, 5, 800, 480, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_is_clamped_to_a_monitor_that_exists_now(string why, WindowState remembered, MonitorArea[] monitors, WindowState expected) =>
        Assert.True(expected == remembered.Clamp(monitors), $"{why}: {remembered.Clamp(monitors)}");

    [Fact]
    public void A_size_picked_in_the_settings_is_centred_on_the_monitor_and_kept_within_it()
    {
        // Half the spare room goes on each side: (1920 - 1600) / 2 = 160 and (1080 - 900) / 2 =
        // 90. On Right the size is first cut to 1280x1024, which leaves no spare room, so the
        // window takes the monitor's own corner.
        Assert.Equal(new WindowState(160, 90, 1600, 900, false), WindowState.Centred(1600, 900, Wide));
        Assert.Equal(new WindowState(1920, 0, 1280, 1024, false), WindowState.Centred(1920, 1080, Right));
    }

    [Fact]
    public void The_state_file_reads_back_what_was_written()
    {
        // Nothing here creates "sub", so Save has to make the missing folder itself. The negative
        // x must survive too, as a monitor may lie left of the first.
        var file = Path.Combine(folder, "sub", WindowStateFile.FILE_NAME);
        var state = new WindowState(-1200, 40, 1000, 600, true);
        Assert.True(WindowStateFile.Save(file, state, _ => { }));
        Assert.Equal(state, WindowStateFile.Load(file, _ => { }));
    }

    /// <summary>
    /// In order: broken JSON, missing width and height, text for a number, a zero width, and an
    /// array instead of an object. Each must give null and a line naming the file, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"x\": 1, \"y\": 2}")]
    [InlineData("{\"x\": \"left\", \"y\": 2, \"width\": 800, \"height\": 480}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 0, \"height\": 480}")]
    [InlineData("[1, 2, 3, 4]")]
    public void A_damaged_state_file_is_told_and_the_window_opens_at_its_first_size(string content)
    {
        var file = Path.Combine(folder, WindowStateFile.FILE_NAME);
        File.WriteAllText(file, content);
        var lines = new List<string>();
        Assert.Null(WindowStateFile.Load(file, lines.Add));
        Assert.Contains(lines, l => l.Contains(file, StringComparison.Ordinal) && l.Contains("first size", StringComparison.Ordinal));
    }

    [Fact]
    public void No_state_file_is_a_first_start_and_a_refused_write_is_told()
    {
        var lines = new List<string>();
        Assert.Null(WindowStateFile.Load(Path.Combine(folder, "none.json"), lines.Add));
        Assert.Empty(lines);
        // A plain file stands where Save needs a folder, so the write cannot succeed. The list was
        // still empty before it, so the single line comes from Save.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        Assert.False(WindowStateFile.Save(Path.Combine(folder, "file", WindowStateFile.FILE_NAME), new WindowState(0, 0, 800, 480, false), lines.Add));
        Assert.Single(lines);
    }

    [Fact]
    public void The_icon_is_a_face_on_a_clear_ground()
    {
        var pixels = WindowIcon.Pixels();
        int size = WindowIcon.SIZE;
        (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            // Four bytes a pixel, row after row, with alpha last.
            int i = (y * size + x) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
        Assert.Equal(size * size * 4, pixels.Length);
        Assert.Equal(0, At(0, size - 1).A);
        Assert.Equal(0, At(size - 1, size - 1).A);
        Assert.Equal(255, At(size / 2, size * 3 / 4 - 14).A);
        // The eyes are dark on the light face.
        var eye = At((int)(0.35f * size), size / 2);
        var cheekBetween = At(size / 2, (int)(0.42f * size));
        // The channel sums run from 0 to 765; the eye must be more than 200 below the face.
        Assert.True(eye.R + eye.G + eye.B < cheekBetween.R + cheekBetween.G + cheekBetween.B - 200, $"eye {eye}, face {cheekBetween}");
    }
}
