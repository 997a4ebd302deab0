namespace Cradlewood.Engine.Scripting;

/// <summary>A scenario that cannot be run as written: the line and the reason.</summary>
public sealed class ScenarioException : Exception
{
    public ScenarioException(int line, string reason) : base($"line {line}: {reason}")
    {
        Line = line;
        Reason = reason;
    }

    public int Line { get; }

    public string Reason { get; }
}
