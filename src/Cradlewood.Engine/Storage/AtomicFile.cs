namespace Cradlewood.Engine.Storage;

/// <summary>
/// Writes a whole file so that a crash, a kill or a full disk leaves either the old content or the new one:
/// a temporary file beside it is written and flushed to disk, renamed over the file, and the folder is flushed.
/// </summary>
public static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>Replaces the file's content; throws IOException or UnauthorizedAccessException when the disk refused.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var tmp = full + TEMP_SUFFIX;
        // A leftover temporary file may belong to someone else; a new one is made rather than written through it.
        TryDelete(tmp);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        if (!string.IsNullOrEmpty(folder))
        {
            NativeFiles.SyncFolder(folder);
        }
    }

    /// <summary>Removes an unfinished write's temporary file; true when there was one.</summary>
    public static bool DiscardLeftover(string path)
    {
        var tmp = path + TEMP_SUFFIX;
        return File.Exists(tmp) && TryDelete(tmp);
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
