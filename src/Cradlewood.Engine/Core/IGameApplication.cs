namespace Cradlewood.Engine.Core;

/// <summary>A game as the hosts see it: what to register on a new host and which scene to start with.</summary>
public interface IGameApplication
{
    /// <summary>The scene loaded when the application starts.</summary>
    string StartScene { get; }

    /// <summary>Registers the game's scenes, resources and services on a freshly made host.</summary>
    void Register(GameHost host);
}
