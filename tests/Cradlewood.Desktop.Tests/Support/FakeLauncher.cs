using Cradlewood.Desktop.Platform;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Tests.Support;

/// <summary>Records what would have been started; programs listed as installed are found at /usr/bin.</summary>
public sealed class FakeLauncher : IProcessLauncher
{
    private readonly HashSet<string> installed;

    public FakeLauncher(params string[] installed) => this.installed = new HashSet<string>(installed);

    public List<(string Program, string[] Arguments)> Started { get; } = new();

    public string? Find(string program) => installed.Contains(program) ? "/usr/bin/" + program : null;

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        Started.Add((program, arguments.ToArray()));
        return true;
    }
}

/// <summary>A clipboard held in memory.</summary>
public sealed class FakeClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public string GetText() => Text;

    public void SetText(string text) => Text = text;
}
