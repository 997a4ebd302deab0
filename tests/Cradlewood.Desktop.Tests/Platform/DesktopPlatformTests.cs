using Cradlewood.Desktop.Hosting;
using Cradlewood.Desktop.Platform;
using Cradlewood.Desktop.Tests.Support;

namespace Cradlewood.Desktop.Tests.Platform;

/// <summary>Tests that links, notifications and sharing reach the operating system safely, or fall back to the log.</summary>
[Collection(nameof(HostLog))]
public sealed class DesktopPlatformTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "cradlewood-home-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public DesktopPlatformTests() => HostLog.Listener = log.Add;

    public void Dispose()
    {
        HostLog.Listener = null;
        if (Directory.Exists(home))
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private DesktopPlatform Make(FakeLauncher launcher, FakeClipboard? clipboard = null) =>
        new(launcher, new UserFolders(name => name == "HOME" ? home : null), clipboard ?? new FakeClipboard());

    /// <summary>Tests that web links open through xdg-open as one argument, however odd the text in them.</summary>
    [Theory]
    [InlineData("https://example.org/a?b=c&d=e", "https://example.org/a?b=c&d=e")]
    [InlineData("http://example.org/x y;rm -rf ~", "http://example.org/x%20y;rm%20-rf%20~")]
    public void Web_links_open_with_xdg_open(string url, string opened)
    {
        var launcher = new FakeLauncher("xdg-open");

        Assert.True(Make(launcher).OpenLink(url));

        var started = Assert.Single(launcher.Started);
        Assert.Equal("/usr/bin/xdg-open", started.Program);
        Assert.Equal(new[] { opened }, started.Arguments);
    }

    /// <summary>Tests that links other than http and https are refused and logged, never started.</summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("")]
    public void Other_links_are_refused(string url)
    {
        var launcher = new FakeLauncher("xdg-open");

        Assert.False(Make(launcher).OpenLink(url));

        Assert.Empty(launcher.Started);
        Assert.Contains(log, l => l.StartsWith("Link refused", StringComparison.Ordinal));
    }

    /// <summary>Tests that notifications use notify-send when present and otherwise become a log line.</summary>
    [Fact]
    public void Notifications_use_notify_send_or_the_log()
    {
        var with = new FakeLauncher("notify-send");
        Make(with).Notify("Baby", "-is hungry");
        Assert.Equal(new[] { "--app-name=Cradlewood", "--", "Baby", "-is hungry" }, Assert.Single(with.Started).Arguments);

        var without = new FakeLauncher();
        Make(without).Notify("Baby", "is hungry");
        Assert.Empty(without.Started);
        Assert.Contains("Notification: Baby: is hungry", log);
    }

    /// <summary>Tests that shared text lands on the clipboard and the player is told.</summary>
    [Fact]
    public void Shared_text_goes_to_the_clipboard()
    {
        var clipboard = new FakeClipboard();
        var platform = Make(new FakeLauncher(), clipboard);
        string? toast = null;
        platform.Toast += t => toast = t;

        platform.ShareText("ABCD");

        Assert.Equal("ABCD", clipboard.Text);
        Assert.NotNull(toast);
    }

    /// <summary>Tests that a shared picture is written as Image.png in ~/Pictures, readable, and opened.</summary>
    [Fact]
    public void Shared_picture_is_saved_and_opened()
    {
        var launcher = new FakeLauncher("xdg-open");
        byte[] rgba = { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 8, 7, 128 };

        string? path = Make(launcher).SharePicture(2, 2, rgba);

        Assert.Equal(Path.Combine(home, "Pictures", "Image.png"), path);
        var (width, height, pixels) = PngReader.Read(File.ReadAllBytes(path!));
        Assert.Equal((2, 2), (width, height));
        Assert.Equal(rgba, pixels);
        Assert.Equal(new[] { new Uri(path!).AbsoluteUri }, Assert.Single(launcher.Started).Arguments);
    }

    /// <summary>Tests that a pictures folder whose name starts with a dash never reaches xdg-open as an option.</summary>
    [Fact]
    public void A_picture_in_a_folder_named_like_an_option_opens_as_a_file_address()
    {
        const string folder = "--pictures";
        var launcher = new FakeLauncher("xdg-open");
        var platform = new DesktopPlatform(launcher, new UserFolders(name => name switch { "HOME" => home, "XDG_PICTURES_DIR" => folder, _ => null }), new FakeClipboard());
        try
        {
            string? path = platform.SharePng(new byte[] { 1, 2, 3 });

            Assert.NotNull(path);
            string argument = Assert.Single(Assert.Single(launcher.Started).Arguments);
            Assert.StartsWith("file:///", argument);
            Assert.Equal(Path.GetFullPath(path!), new Uri(argument).LocalPath);
        }
        finally
        {
            Directory.Delete(Path.GetFullPath(folder), recursive: true);
        }
    }

    /// <summary>Tests that pixels too few for the size are refused with a log line and leave no file behind.</summary>
    [Fact]
    public void Short_picture_is_refused()
    {
        string? path = Make(new FakeLauncher("xdg-open")).SharePicture(4, 4, new byte[10]);

        Assert.Null(path);
        Assert.Contains(log, l => l.StartsWith("Could not save the shared picture", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(home, "Pictures")) && Directory.EnumerateFiles(Path.Combine(home, "Pictures")).Any());
    }
}
