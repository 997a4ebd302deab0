using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests;

/// <summary>Builds a host with one loaded scene for engine tests.</summary>
internal static class TestHost
{
    public const float FRAME = 1f / 60f;

    public static GameHost Create(Action<Scene>? build = null, string sceneName = "Test")
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true });
        host.Scenes.Register(sceneName, s => build?.Invoke(s));
        host.Scenes.LoadScene(sceneName);
        return host;
    }
}
