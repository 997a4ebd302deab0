using BenchmarkDotNet.Attributes;
using Cradlewood.Engine.Core;

namespace Cradlewood.Bench;

/// <summary>One frame of a busy scene: 2,000 active objects, each with a component that has an Update.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int OBJECTS = 2000;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.Scenes.Register("Busy", scene =>
        {
            for (int i = 0; i < OBJECTS; i++)
            {
                var go = scene.Create("Spinner_" + i);
                go.transform.localPosition = new System.Numerics.Vector3(i % 50, 0f, i / 50);
                go.AddComponent<Spinner>();
            }
        });
        host.Scenes.LoadScene("Busy");
        // Warm the first frame's Start calls out of the measurement.
        host.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => host.Step(1f / 60f);
}
