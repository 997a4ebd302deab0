namespace Cradlewood.Engine.Core;

/// <summary>The development log: lines the game writes for developers; tests read them.</summary>
public sealed class GameLog
{
    private readonly List<string> lines = new();

    /// <summary>Receives every line as it is written (the desktop host prints them).</summary>
    public Action<string>? Sink { get; set; }

    public IReadOnlyList<string> Lines => lines;

    public void Log(string line)
    {
        lines.Add(line);
        Sink?.Invoke(line);
    }

    public void Warning(string line) => Log("Warning: " + line);

    public void Error(string line) => Log("Error: " + line);

    public bool Contains(string line) => lines.Contains(line);

    public void Clear() => lines.Clear();
}
