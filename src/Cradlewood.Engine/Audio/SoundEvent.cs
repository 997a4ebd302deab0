namespace Cradlewood.Engine.Audio;

/// <summary>A sound that started this frame: which source, which clip, at what volume (listener included) and pitch.</summary>
public sealed record SoundEvent(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot);
