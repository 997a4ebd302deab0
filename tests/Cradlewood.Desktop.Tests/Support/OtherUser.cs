using System.Diagnostics;
using Cradlewood.Desktop.Platform;

namespace Cradlewood.Desktop.Tests.Support;

/// <summary>An ordinary user to run the game as, so file permissions bind as they do for a player (root ignores them).</summary>
public static class OtherUser
{
    public const string NAME = "cwplayer";

    private static readonly Lazy<string?> whyNot = new(Prepare);

    /// <summary>Why the game cannot be run as another user here, or null when it can (the user is made on first use).</summary>
    public static string? WhyNot => whyNot.Value;

    /// <summary>Gives the file or folder to the player (chown) with the given mode.</summary>
    public static void Give(string path, string mode)
    {
        Check(Run("chown", NAME + ":" + NAME, path));
        Check(Run("chmod", mode, path));
    }

    /// <summary>Keeps the file or folder root's with the given mode.</summary>
    public static void KeepRoots(string path, string mode)
    {
        Check(Run("chown", "root:root", path));
        Check(Run("chmod", mode, path));
    }

    private static string? Prepare()
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "permission tests run the game as another user, which needs root (CI runs as root)";
        }
        if (ProcessLauncher.FindOnPath("runuser", path) == null || ProcessLauncher.FindOnPath("useradd", "/usr/sbin:/sbin:" + path) == null)
        {
            return "runuser and useradd are needed to run the game as another user";
        }
        if (Run("id", "-u", NAME) != 0 && Run("useradd", "--system", "--no-create-home", "--shell", "/usr/sbin/nologin", NAME) != 0)
        {
            return "the user " + NAME + " could not be made";
        }
        return null;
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

    private static void Check(int code)
    {
        if (code != 0)
        {
            throw new InvalidOperationException("a permission change failed");
        }
    }
}

/// <summary>A fact that runs the game as an ordinary user: skipped, with the reason, where that cannot be done.</summary>
public sealed class OtherUserFactAttribute : FactAttribute
{
    public OtherUserFactAttribute()
    {
        if (OtherUser.WhyNot is { } reason)
        {
            Skip = reason;
        }
    }
}
