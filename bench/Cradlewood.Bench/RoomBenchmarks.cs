using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Bench;

/// <summary>One frame of the whole room scene, headless, with the needs running and the baby idle.</summary>
[MemoryDiagnoser]
public class RoomFrameBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.Scenes.Register(MainScene.NAME, MainScene.Build);
        host.Scenes.LoadScene(MainScene.NAME);
        for (int i = 0; i < 10; i++)
        {
            host.Step(1f / 60f);
        }
        if (host.FindObjectOfType<Main>() is not { IsStarted: true })
        {
            throw new InvalidOperationException("The room did not start.");
        }
    }

    [Benchmark]
    public void Step() => host.Step(1f / 60f);
}
