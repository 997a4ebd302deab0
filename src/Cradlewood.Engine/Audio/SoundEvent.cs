namespace Cradlewood.Engine.Audio;

/// <summary>
/// A sound that started this frame: which source, which clip, at what volume (listener and mix included) and pitch;
/// scale is the one-shot's share of its source's volume, so the voice follows the source when volumes change.
/// </summary>
public readonly record struct SoundEvent(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot, float scale = 1f);
