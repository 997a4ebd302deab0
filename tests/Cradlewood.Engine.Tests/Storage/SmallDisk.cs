using System.Diagnostics;

namespace Cradlewood.Engine.Tests.Storage;

/// <summary>A small tmpfs mounted for one test, to run a disk out of space for real; needs root.</summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> whyNot = new(Probe);

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Why a small disk cannot be mounted here, or null when it can.</summary>
    public static string? WhyNot => whyNot.Value;

    public static SmallDisk Mount(int kilobytes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cw-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) != 0)
        {
            throw new InvalidOperationException("mount failed");
        }
        return new SmallDisk(folder);
    }

    /// <summary>Bytes still free on the disk.</summary>
    public long Free => new DriveInfo(Folder).AvailableFreeSpace;

    /// <summary>Fills the disk until only about <paramref name="leave"/> bytes are free.</summary>
    public void FillUntilFree(long leave)
    {
        var filler = Path.Combine(Folder, "filler-" + Guid.NewGuid().ToString("N"));
        long size = Free - leave;
        if (size > 0)
        {
            File.WriteAllBytes(filler, new byte[size]);
        }
    }

    /// <summary>Remounts the disk read-only: every write into it is refused, for root too.</summary>
    public void MakeReadOnly()
    {
        if (Run("mount", "-o", "remount,ro", Folder) != 0)
        {
            throw new InvalidOperationException("remount failed");
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a small tmpfs needs Linux";
        }
        if (Environment.UserName != "root")
        {
            return "mounting a small tmpfs for a full disk needs root (CI runs as root)";
        }
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            return "tmpfs cannot be mounted here (no mount permission in this container)";
        }
    }

    private static int Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode;
    }
}

/// <summary>A fact that runs a disk out of space: skipped, with the reason, where a small tmpfs cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason)
        {
            Skip = reason;
        }
    }
}
