using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Base of the rocket game's single managers: one per host, a second copy removes itself at creation.</summary>
public abstract class SingleRM<T> : HostSingle<T> where T : SingleRM<T>
{
    /// <summary>The manager of the running host, or null when the game is not loaded.</summary>
    public static T? Instance => Current;

    protected override bool KeepFirst => true;

    protected override void Awake()
    {
        base.Awake();
        if (IsTheInstance)
        {
            Initialise();
        }
    }

    /// <summary>Creation work of the one instance that stays.</summary>
    protected virtual void Initialise() { }
}
