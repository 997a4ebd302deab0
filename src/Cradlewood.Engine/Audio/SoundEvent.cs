namespace Cradlewood.Engine.Audio;

/// <summary>A sound that started this frame: which source, which clip, at what volume (listener included) and pitch.</summary>
public readonly record struct SoundEvent(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot);
