using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Hub;
using Cradlewood.Game.MiniGames.Rocket;

namespace Cradlewood.Game.Tests.MiniGames.Rocket;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>The room with the real rocket scene loaded over it from the hub, and short ways to play it.</summary>
internal sealed class RocketRoom
{
    public RocketRoom(Action<PreferenceStore>? prefs = null, string? storeFile = null, DateTime? now = null, MiniGames gameOfTheDay = MiniGames.Puzzle, int seed = 1)
    {
        Room = new TestRoom(prefs, now, storeFile: storeFile, hub: true);
        // The real scene over the hub room's stand-in.
        HubScenes.Register(Host);
        Host.Random.Reseed(seed);
        Room.SetGameOfTheDay(gameOfTheDay);
        Room.Open(GameSwitcher.GAME_ROCKET_MOVE, MiniGames.Rocket_Move);
        Frames(2);
    }

    public TestRoom Room { get; }

    public GameHost Host => Room.Host;

    public T Get<T>() where T : class => Host.Services.Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public UIManagerRM Ui => Get<UIManagerRM>();

    public GameManagerRM Game => Get<GameManagerRM>();

    public PlayerRM Player => Game.player!;

    public CoinManagerRM Coins => Get<CoinManagerRM>();

    public RewardsManagerRM Rewards => Get<RewardsManagerRM>();

    public ScoreManagerRM Score => Get<ScoreManagerRM>();

    public GameStateRM State => Ui.gameState;

    public int RoomCoins => Room.Values.Coins;

    /// <summary>Presses the active button of that name and lets a frame run.</summary>
    public void Press(string name)
    {
        Room.Press(name);
        Frames(1);
    }

    public void Frames(int n) => Room.Frames(n);

    public void Run(float seconds) => Room.Run(seconds);

    public void Play()
    {
        Press("Button_Play_RM");
        Assert.Equal(GameStateRM.PLAYING, State);
    }

    /// <summary>A copy of a field template right on the rocket, so the next physics step has them touch.</summary>
    public GameObject Drop(GameObject? template)
    {
        Assert.NotNull(template);
        var copy = Host.Instantiate(template!, Game.ganeratedObjects);
        copy.transform.position = Player.transform.position;
        copy.SetActive(true);
        Frames(2);
        return copy;
    }

    /// <summary>The first active object of the field with that tag.</summary>
    public GameObject Piece(string tag) => Host.FindGameObjectsWithTag(tag).First(g => g.activeInHierarchy);

    public Vector3 RocketAt => Player.transform.position;
}
