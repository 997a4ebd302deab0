using Cradlewood.Desktop.Hosting;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Platform;

/// <summary>The operating system's services for the game: links, notifications, share sheet, haptics, language.</summary>
public sealed class DesktopPlatform
{
    /// <summary>File name of a shared picture.</summary>
    public const string SHARED_PICTURE = "Image.png";

    private readonly IProcessLauncher launcher;
    private readonly UserFolders folders;
    private readonly IClipboard clipboard;

    /// <summary>Uses the given launcher, folders and clipboard (tests pass their own).</summary>
    public DesktopPlatform(IProcessLauncher launcher, UserFolders folders, IClipboard clipboard)
    {
        this.launcher = launcher;
        this.folders = folders;
        this.clipboard = clipboard;
    }

    /// <summary>Shown to the player after a share, as a toast; the host wires it to the game.</summary>
    public event Action<string>? Toast;

    /// <summary>Opens an http or https link in the user's browser; anything else is refused with a log line.</summary>
    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            HostLog.Write($"Link refused (only http and https open): \"{url}\"");
            return false;
        }
        return Open(uri.AbsoluteUri);
    }

    /// <summary>Shows a desktop notification through notify-send, or logs it where there is none.</summary>
    public void Notify(string title, string body)
    {
        string? notifySend = launcher.Find("notify-send");
        if (notifySend == null || !launcher.Start(notifySend, new[] { "--app-name=Cradlewood", "--", title, body }))
        {
            HostLog.Write($"Notification: {title}: {body}");
        }
    }

    /// <summary>Shares text: it goes to the clipboard and the player is told so.</summary>
    public void ShareText(string text)
    {
        clipboard.SetText(text);
        Toast?.Invoke("Copied to the clipboard");
    }

    /// <summary>Shares a picture given as pixels (top row first); see <see cref="SharePng"/>.</summary>
    public string? SharePicture(int width, int height, byte[] rgba)
    {
        using var png = new MemoryStream();
        try
        {
            PngWriter.Write(png, width, height, rgba);
        }
        catch (ArgumentException e)
        {
            HostLog.Write($"Could not save the shared picture: {e.Message}");
            return null;
        }
        return SharePng(png.ToArray());
    }

    /// <summary>Shares a PNG file: written as Image.png in the pictures folder and opened; returns the path, or null on failure.</summary>
    public string? SharePng(byte[] png)
    {
        string folder = folders.Pictures();
        string path = Path.Combine(folder, SHARED_PICTURE);
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temporary, png);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HostLog.Write($"Could not save the shared picture to \"{path}\": {e.Message}");
            TryDelete(temporary);
            return null;
        }
        // xdg-open takes no "--"; a file address can never be read as one of its options, whatever the folder is called.
        Open(new Uri(Path.GetFullPath(path)).AbsoluteUri);
        Toast?.Invoke("Picture saved to " + path);
        return path;
    }

    /// <summary>Haptic feedback: a desktop has none.</summary>
    public void Vibrate()
    {
    }

    /// <summary>The user's language as a two-letter code.</summary>
    public string DeviceLanguage() => folders.Language();

    private bool Open(string target)
    {
        string? xdgOpen = launcher.Find("xdg-open");
        if (xdgOpen == null)
        {
            HostLog.Write($"xdg-open is not installed; cannot open \"{target}\"");
            return false;
        }
        return launcher.Start(xdgOpen, new[] { target });
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
