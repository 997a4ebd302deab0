using Cradlewood.Engine.Core;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Registers the game's scenes with the engine and picks the one to open.</summary>
public static class GameStartup
{
    /// <summary>Scene the game opens in.</summary>
    public const string FIRST_SCENE = "Main";

    /// <summary>Registers every scene builder the game has.</summary>
    public static void Register(SceneManager scenes)
    {
        Tessellon.PuzzleScene.Register(scenes);
        HostCheckScene.Register(scenes);
    }

    /// <summary>The requested scene when it exists, else "Main", else the first registered one; null when there is none.</summary>
    public static string? Choose(SceneManager scenes, string? requested)
    {
        if (requested != null)
            return scenes.IsRegistered(requested) ? requested : null;
        return scenes.IsRegistered(FIRST_SCENE) ? FIRST_SCENE : scenes.RegisteredNames.FirstOrDefault();
    }
}
