using Raylib_cs;

namespace Cradlewood.Desktop.Hosting;

/// <summary>Saves what the window shows as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>The next "cradlewood-NNN.png" in the folder that no earlier run has written, so a new run's pictures never
    /// replace the player's older ones.</summary>
    public static string NextNumberedPath(string folder, ref int last)
    {
        string path;
        do
        {
            path = Path.Combine(folder, $"cradlewood-{++last:000}.png");
        }
        while (File.Exists(path));
        return path;
    }

    /// <summary>Reads the frame drawn so far (call before EndDrawing, when the back buffer still holds it) and writes it.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HostLog.Write($"Cannot write the screenshot to \"{full}\": {e.Message}");
            return false;
        }
        // The batch still holds the last primitives; they must reach the frame before it is read.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        HostLog.Write(saved ? $"Screenshot written to \"{full}\"." : $"The screenshot could not be written to \"{full}\".");
        return saved;
    }
}
