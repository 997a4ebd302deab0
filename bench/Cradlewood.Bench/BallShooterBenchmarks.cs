using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Physics;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Bench;

/// <summary>
/// One frame of the ball shooter with 300 balls in play against 60 blocks: the scene as the player sees it, with a
/// floor added under the shooter so that no ball leaves and the count holds, and blocks too strong to break.
/// </summary>
[MemoryDiagnoser]
public class BallShooterBenchmarks
{
    public const int BALLS = 300;
    public const int BLOCKS = 60;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new HostOptions { Seed = 7 });
        host.Screen.SetSize(720, 1280);
        host.Prefs.SetInt(GameManagerBS.FIRST_LAUNCH, 1);
        BallShooterScene.Register(host.Scenes);
        host.Scenes.LoadScene(BallShooterScene.SCENE_NAME);
        host.Run(3.1f);
        var manager = host.Services.Get<GameManagerBS>()!;
        var stats = host.Services.Get<StatisticsBS>()!;
        var player = host.Services.Get<PlayerBS>()!;

        // The field holds still: no new waves, the first one gone, and 60 unbreakable blocks in an 8 × 8 pattern.
        manager.firstLaunch = true;
        manager.DestroyAllBlocks();
        foreach (var wave in host.FindObjectsOfType<MoveDownBS>())
        {
            wave.gameObject.SetActive(false);
        }
        var anchor = new GameObject("Bench_Wave", manager.generatedObjects!.transform);
        for (int i = 0; i < BLOCKS; i++)
        {
            int x = i % 8 - 3, y = i / 8 - 3;
            var go = host.Instantiate(manager.blocksToSpawn[i % manager.blocksToSpawn.Count], anchor.transform);
            go.SetActive(true);
            go.transform.position = new Vector3(GameManagerBS.CELL * x + GameManagerBS.GRID_SHIFT_X, 1.2f + GameManagerBS.CELL * y * 0.9f, 0f);
            go.transform.localScale = new Vector3(GameManagerBS.BLOCK_SCALE);
            go.GetComponent<BlockBS>()!.hp = 1_000_000_000_000m;
            manager.blocks.Add(go);
        }
        var floor = new GameObject("Bench_Floor", manager.generatedObjects.transform);
        floor.transform.position = new Vector3(0f, player.transform.position.Y - 0.2f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(20f, 0.1f);

        stats.maxBallNum = BALLS;
        stats.fireRate = 1000f;
        for (int i = 0; i < 2000 && player.ballsInGame < BALLS; i++)
        {
            float a = (20f + (i * 37 % 140)) * MathF.PI / 180f;
            player.difference = new Vector2(MathF.Cos(a), MathF.Sin(a));
            host.Step(1f / 60f);
        }
        // Settle: every pooled text, contact pair and list has reached its size.
        for (int i = 0; i < 600; i++)
        {
            host.Step(1f / 60f);
        }
        if (player.ActiveBalls() != BALLS || manager.blocks.Count != BLOCKS)
        {
            throw new InvalidOperationException($"{player.ActiveBalls()} balls and {manager.blocks.Count} blocks in play.");
        }
    }

    [Benchmark]
    public void Step() => host.Step(1f / 60f);
}
