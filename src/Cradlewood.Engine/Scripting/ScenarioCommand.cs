namespace Cradlewood.Engine.Scripting;

/// <summary>One command of a scenario: its name, its arguments (quotes removed) and the line it came from.</summary>
public sealed record ScenarioCommand(int Line, string Name, IReadOnlyList<string> Args)
{
    public override string ToString() => Args.Count == 0 ? Name : Name + " " + string.Join(" ", Args.Select(Quote));

    private static string Quote(string arg) => arg.Length == 0 || arg.Any(char.IsWhiteSpace) || arg.Contains('"') ? "\"" + arg.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"" : arg;
}
