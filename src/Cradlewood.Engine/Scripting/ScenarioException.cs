namespace Cradlewood.Engine.Scripting;

/// <summary>A scenario that cannot be run as written: the line (and file, for an included one) and the reason.</summary>
public sealed class ScenarioException : Exception
{
    public ScenarioException(int line, string reason, string? origin = null) : base($"{Locate(line, origin)}: {reason}")
    {
        Line = line;
        Reason = reason;
        Origin = origin;
    }

    public ScenarioException(ScenarioCommand command, string reason) : this(command.Line, reason, command.Origin)
    {
    }

    public int Line { get; }

    public string Reason { get; }

    /// <summary>The included file the line belongs to and where it was included; null for the scenario's own lines.</summary>
    public string? Origin { get; }

    /// <summary>Where the line is, as messages print it.</summary>
    public string Where => Locate(Line, Origin);

    internal static string Locate(int line, string? origin) => origin == null ? $"line {line}" : $"line {line} of {origin}";
}
