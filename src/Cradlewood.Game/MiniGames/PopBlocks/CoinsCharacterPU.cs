using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The coins this visit of the module has paid to the room; one instance, alive across the module's scenes.</summary>
public sealed class CoinsCharacterPU : Component
{
    private GameHost? owner;

    /// <summary>The live counter of the running host, or null when none is in a loaded scene.</summary>
    public static CoinsCharacterPU? Instance
    {
        get
        {
            var c = HostLocal.Get<CoinsCharacterPU>();
            return IsAlive(c) ? c : null;
        }
    }

    public int CoinsCharacterSumValue { get; set; }

    protected override void Awake()
    {
        var current = Instance;
        if (current != null && current != this)
        {
            // A scene brought a second counter; the visit keeps the first one.
            Destroy(gameObject);
            return;
        }
        owner = Host;
        owner.Services.Set(this);
    }

    protected override void OnDestroy() => owner?.Services.Remove(this);

    private static bool IsAlive(CoinsCharacterPU? c) =>
        c is not null && !c.IsDestroyed && c.gameObject.scene is { isLoaded: true };
}
