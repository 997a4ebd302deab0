namespace Cradlewood.Desktop.Platform;

/// <summary>Starts helper programs (xdg-open, notify-send) with separate arguments, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>Finds a program on PATH; null when it is not there.</summary>
    string? Find(string program);

    /// <summary>Starts the program without waiting for it; false (with a log line) when it cannot start.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
