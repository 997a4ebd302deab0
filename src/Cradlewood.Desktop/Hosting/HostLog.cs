namespace Cradlewood.Desktop.Hosting;

/// <summary>The host's log: lines go to standard error and to an optional listener (the engine's log later).</summary>
public static class HostLog
{
    /// <summary>Receives every line after it is printed.</summary>
    public static Action<string>? Listener { get; set; }

    /// <summary>Writes one line.</summary>
    public static void Write(string line)
    {
        Console.Error.WriteLine("[cradlewood] " + line);
        Listener?.Invoke(line);
    }
}
