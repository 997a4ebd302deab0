using Cradlewood.Engine.Core;
using Cradlewood.Game;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Registers the game's scenes with the engine, plus the desktop's own check scene, and picks the one to open.</summary>
public static class GameStartup
{
    private static readonly CradlewoodApp game = new();

    /// <summary>Scene the game opens in.</summary>
    public static string FirstScene => game.StartScene;

    /// <summary>Registers everything the game registers, then the desktop's check scene.</summary>
    public static void Register(GameHost host)
    {
        game.Register(host);
        EmbeddedRoomService.Attach(host);
        HostCheckScene.Register(host.Scenes);
    }

    /// <summary>The requested scene when it exists, else the game's first scene; null when neither is registered.</summary>
    public static string? Choose(SceneManager scenes, string? requested)
    {
        if (requested != null)
        {
            return scenes.IsRegistered(requested) ? requested : null;
        }

        return scenes.IsRegistered(FirstScene) ? FirstScene : scenes.RegisteredNames.FirstOrDefault();
    }
}
