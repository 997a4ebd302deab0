using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game;

/// <summary>The game as the hosts see it: its scenes and the scene it starts in.</summary>
public sealed class CradlewoodApp : IGameApplication
{
    public string StartScene => MainScene.NAME;

    public void Register(GameHost host)
    {
        host.Scenes.Register(MainScene.NAME, MainScene.Build);
        Tessellon.PuzzleScene.Register(host.Scenes);
        Hub.HubScenes.Register(host);
    }
}
