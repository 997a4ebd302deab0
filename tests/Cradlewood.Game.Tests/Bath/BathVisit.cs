using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Storage;
using Cradlewood.Game.Bath;
using Cradlewood.Game.Hub;
using Cradlewood.Game.Tests.Hub;

namespace Cradlewood.Game.Tests.Bath;

// The room's enum of mini games, not the namespace of the same name.
using MiniGames = Cradlewood.Game.Hub.MiniGames;

/// <summary>The room with the bathroom loaded over it, and short ways to reach the bathroom's parts.</summary>
internal sealed class BathVisit
{
    public BathVisit(Action<PreferenceStore>? prefs = null, MiniGames gameOfTheDay = MiniGames.Rocket_Move)
    {
        Room = new HubRoom(prefs);
        // The room starts with the puzzle as both the game of the day and the game played: double pay.
        Room.SetGameOfTheDay(gameOfTheDay);
        Room.Open(GameSwitcher.SCENE_BATHROOM);
    }

    public HubRoom Room { get; }

    public GameHost Host => Room.Host;

    public BathroomManager Manager => Room.InScene<BathroomManager>(BathroomScene.NAME);

    public BodyInitializeBath Body => Room.InScene<BodyInitializeBath>(BathroomScene.NAME);

    public SoapMovement Soap => Room.InScene<SoapMovement>(BathroomScene.NAME);

    public CharacterControllerBath Baby => Room.InScene<CharacterControllerBath>(BathroomScene.NAME);

    public ValuesSceneGameTemp Coins => Room.InScene<ValuesSceneGameTemp>(BathroomScene.NAME);

    public void Frames(int n) => Room.Frames(n);

    public void Run(float seconds) => Room.Run(seconds);

    /// <summary>Into the tub and through the frame that starts the rise.</summary>
    public void EnterTub()
    {
        Manager.EnterBathtube();
        Frames(1);
    }

    /// <summary>The screen pixel where the active camera shows a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Host.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Down(Vector2 pixels) => Room.Pointer(true, pixels);

    public void Up(Vector2 pixels) => Room.Pointer(false, pixels);
}
