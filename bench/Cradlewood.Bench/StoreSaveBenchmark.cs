using BenchmarkDotNet.Attributes;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Bench;

/// <summary>
/// One save of a room-sized store (about 120 keys, as a returning player's) to a real folder: the new file and
/// its backup each flushed and renamed, the folder flushed. The cost a save point adds to its frame.
/// </summary>
[MemoryDiagnoser]
public class StoreSaveBenchmark
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cradlewood-bench-save-" + Guid.NewGuid().ToString("N"));
    private PreferenceStore store = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), new GameLog());
        for (int i = 0; i < 100; i++)
        {
            store.SetInt("Item_" + i, i);
        }
        for (int i = 0; i < 20; i++)
        {
            store.SetString("Text_" + i, "12/23/2026 10:00:00 " + new string('x', 40));
        }
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public bool Save()
    {
        store.SetInt("Time_Parse_Sec", step++ % 60);
        return store.Save();
    }
}
