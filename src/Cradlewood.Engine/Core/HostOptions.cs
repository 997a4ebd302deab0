using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;

namespace Cradlewood.Engine.Core;

/// <summary>What a host is made with; every part has a headless default.</summary>
public sealed class HostOptions
{
    public IClock? Clock { get; init; }
    public int Seed { get; init; } = 1;
    public PlatformServices? Platform { get; init; }
    public PreferenceStore? Prefs { get; init; }
    public GameSettings? Settings { get; init; }
    public bool RethrowExceptions { get; init; }
}
