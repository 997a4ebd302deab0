using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>The scene "G Ball Shooter" on its own (no room) on a manual clock, run past its loading screen.</summary>
internal sealed class ShooterHostBS
{
    public const float FRAME = 1f / 60f;
    public static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0);

    public ShooterHostBS(Action<PreferenceStore>? prefs = null, bool firstLaunch = false, int seed = 3, bool load = true)
    {
        Clock = new ManualClock(Start);
        Host = new GameHost(new HostOptions { Clock = Clock, RethrowExceptions = true, Seed = seed });
        Host.Screen.SetSize(720, 1280);
        if (!firstLaunch)
        {
            Host.Prefs.SetInt(GameManagerBS.FIRST_LAUNCH, 1);
        }
        prefs?.Invoke(Host.Prefs);
        BallShooterScene.Register(Host.Scenes);
        if (load)
        {
            Host.Scenes.LoadScene(BallShooterScene.SCENE_NAME);
            Run(LoadingScreenBS.START_SECONDS + LoadingScreenBS.HIDE_SECONDS + 0.1f);
        }
    }

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    public GameManagerBS Manager => Host.Services.Get<GameManagerBS>()!;

    public StatisticsBS Stats => Host.Services.Get<StatisticsBS>()!;

    public LevelBarBS Bar => Host.Services.Get<LevelBarBS>()!;

    public PlayerBS Player => Host.Services.Get<PlayerBS>()!;

    public ToastBS Toast => Host.Services.Get<ToastBS>()!;

    public void Run(float seconds, float frame = FRAME) => Host.Run(seconds, frame);

    public void Frames(int n, float frame = FRAME) => Host.RunFrames(n, frame);

    /// <summary>Presses the active button with that name, as a click on it would.</summary>
    public void Press(string name)
    {
        var button = Host.Find(name)?.GetComponent<Cradlewood.Engine.UI.Button>()
            ?? throw new InvalidOperationException($"No active button \"{name}\".");
        Assert.True(button.Press(), $"The button \"{name}\" did not take the press.");
        Frames(1);
    }

    /// <summary>Holds waves back: the field stays as the test makes it.</summary>
    public void NoWaves()
    {
        Manager.firstLaunch = true;
        Manager.DestroyAllBlocks();
        foreach (var move in Host.FindObjectsOfType<MoveDownBS>())
        {
            move.gameObject.SetActive(false);
        }
        Frames(1);
    }

    /// <summary>Every ball back in the pool and the shot clock at 0.</summary>
    public void ClearBalls()
    {
        foreach (var ball in Player.ballPool)
        {
            ball.Return();
        }
        Player.shooterTimer = 0f;
    }

    /// <summary>A still wave anchor holding the real block template at the given world points.</summary>
    public List<BlockBS> Blocks(decimal hp, params Vector2[] points)
    {
        var anchor = new GameObject("Test_Wave", Manager.generatedObjects!.transform);
        var list = new List<BlockBS>();
        foreach (var p in points)
        {
            var go = Host.Instantiate(Manager.blocksToSpawn[0], anchor.transform);
            go.SetActive(true);
            go.transform.position = new Vector3(p, 0f);
            go.transform.localScale = new Vector3(GameManagerBS.BLOCK_SCALE);
            var block = go.GetComponent<BlockBS>()!;
            block.hp = hp;
            Manager.blocks.Add(go);
            list.Add(block);
        }
        Frames(1);
        return list;
    }

    /// <summary>The mouse at a screen pixel, pressed or not, for one frame.</summary>
    public void Pointer(bool pressed, Vector2 pixels)
    {
        Host.Input.QueuePointer(pressed, pixels);
        Host.Step(FRAME);
    }

    public Vector2 ToScreen(Vector2 world)
    {
        var cam = Player.worldCamera!;
        var s = cam.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }
}
