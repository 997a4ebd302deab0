using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Animation;

/// <summary>A host with one loaded scene built by the test.</summary>
internal static class TestWorld
{
    public const float Frame = 1f / 60f;

    public static GameHost Create(Action<Scene> build, int seed = 1)
    {
        var host = new GameHost(new HostOptions { RethrowExceptions = true, Seed = seed });
        host.Scenes.Register("Test", build);
        host.Scenes.LoadScene("Test");
        return host;
    }
}
