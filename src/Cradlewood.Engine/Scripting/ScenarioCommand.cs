namespace Cradlewood.Engine.Scripting;

/// <summary>
/// One command of a scenario: its name, its arguments (quotes removed), the line it came from and, for a line of an
/// included file, which file that is and where it was included.
/// </summary>
public sealed record ScenarioCommand(int Line, string Name, IReadOnlyList<string> Args, string? Origin = null)
{
    /// <summary>"line 4", or "line 4 of presets/a.scenario (included at line 2)" for a line of an included file.</summary>
    public string Where => ScenarioException.Locate(Line, Origin);

    public override string ToString() => Args.Count == 0 ? Name : Name + " " + string.Join(" ", Args.Select(Quote));

    private static string Quote(string arg) => arg.Length == 0 || arg.Any(char.IsWhiteSpace) || arg.Contains('"') ? "\"" + arg.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"" : arg;
}
