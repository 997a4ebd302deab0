using Cradlewood.Engine.Core;

namespace Cradlewood.Game;

/// <summary>The game as the hosts see it: its scenes and the scene it starts in.</summary>
public sealed class CradlewoodApp : IGameApplication
{
    public string StartScene => "Main";

    public void Register(GameHost host)
    {
        host.Scenes.Register("Main", PlaceholderScene.Build);
    }
}
