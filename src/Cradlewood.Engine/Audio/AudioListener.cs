using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Audio;

/// <summary>The ears of a scene; while none is enabled on a live object the game is silent.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume of the host (shared by every listener, as a static is in the usual engines).</summary>
    public float volume
    {
        get => Host.Audio.volume;
        set => Host.Audio.volume = value;
    }

    public bool pause
    {
        get => Host.Audio.pause;
        set => Host.Audio.pause = value;
    }
}
