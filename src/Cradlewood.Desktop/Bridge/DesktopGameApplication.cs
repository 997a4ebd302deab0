using Cradlewood.Engine.Core;

namespace Cradlewood.Desktop.Bridge;

/// <summary>The game as the desktop starts it: every known scene registered, opening the requested one or the first.</summary>
public sealed class DesktopGameApplication : IGameApplication
{
    private readonly string? requestedScene;

    /// <summary>Opens <paramref name="sceneName"/> when given, else the game's first scene.</summary>
    public DesktopGameApplication(string? sceneName) => requestedScene = sceneName;

    /// <inheritdoc />
    public string StartScene { get; private set; } = GameStartup.FirstScene;

    /// <summary>Why the application cannot start, or null when it can (known after <see cref="Register"/>).</summary>
    public string? Problem { get; private set; }

    /// <summary>Why the scene cannot be opened, or null when it can; asked before anything starts.</summary>
    public static string? SceneProblem(string sceneName)
    {
        var probe = new DesktopGameApplication(sceneName);
        probe.Register(new GameHost());
        return probe.Problem;
    }

    /// <inheritdoc />
    public void Register(GameHost host)
    {
        GameStartup.Register(host);
        string? chosen = GameStartup.Choose(host.Scenes, requestedScene);
        if (chosen == null)
        {
            Problem = requestedScene != null
                ? $"There is no scene \"{requestedScene}\". Scenes: {string.Join(", ", host.Scenes.RegisteredNames)}"
                : "The game has no scenes yet.";
            return;
        }
        StartScene = chosen;
    }
}
