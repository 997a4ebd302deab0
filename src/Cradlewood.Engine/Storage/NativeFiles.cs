using System.Runtime.InteropServices;

namespace Cradlewood.Engine.Storage;

/// <summary>The few POSIX file calls .NET has no API for: syncing a folder and opening without blocking.</summary>
internal static partial class NativeFiles
{
    // The same on x86-64 and arm64 Linux (O_DIRECTORY is not, so it is not used).
    private const int O_RDONLY = 0;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int EINVAL = 22;
    private const int EROFS = 30;

    /// <summary>Flushes a folder's entries (a rename) to disk; a file system that cannot sync folders is let be.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        int fd = Open(folder, O_RDONLY | O_CLOEXEC);
        if (fd < 0)
        {
            return;
        }
        try
        {
            if (Fsync(fd) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (errno is not (EINVAL or EROFS))
                {
                    throw new IOException($"the folder {folder} could not be flushed to disk (error {errno})");
                }
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    /// <summary>
    /// Opens a file for reading without waiting for a writer (a named pipe would block an ordinary open);
    /// null when it cannot be opened, with the reason.
    /// </summary>
    public static FileStream? OpenForReadingNow(string path, out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        int fd = Open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            why = Marshal.GetPInvokeErrorMessage(errno);
            return null;
        }
        var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
