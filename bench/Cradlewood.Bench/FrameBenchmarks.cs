using BenchmarkDotNet.Attributes;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;

namespace Cradlewood.Bench;

/// <summary>
/// One frame of a busy scene: 2,000 active objects, each with a component that has an Update, every tenth with a
/// box collider, and one ray cast a frame.
/// </summary>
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
                if (i % 10 == 0)
                {
                    go.AddComponent<BoxCollider>();
                }
            }
            scene.Create("Picker").AddComponent<Picker>();
        });
        host.Scenes.LoadScene("Busy");
        // Warm the first frames out of the measurement, and make sure the cast hits what it should.
        for (int i = 0; i < 5; i++)
        {
            host.Step(1f / 60f);
        }
        if (Hits != 5)
        {
            throw new InvalidOperationException($"The ray cast hit {Hits} times in 5 frames.");
        }
    }

    [Benchmark]
    public void Step() => host.Step(1f / 60f);

    private int Hits => host.FindObjectOfType<Picker>()!.hits;
}
