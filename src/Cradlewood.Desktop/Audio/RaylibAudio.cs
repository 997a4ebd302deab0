using Cradlewood.Desktop.Hosting;
using Raylib_cs;

namespace Cradlewood.Desktop.Audio;

/// <summary>Plays sounds made from PCM samples; without an audio device every call does nothing.</summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    private readonly Dictionary<object, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, (Sound Sound, int Version)> clips = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when an audio device opened.</summary>
    public bool Available { get; }

    /// <summary>Opens the default audio device, or stays silent when there is none.</summary>
    public RaylibAudio()
    {
        try
        {
            Raylib.InitAudioDevice();
            Available = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
        if (!Available)
        {
            HostLog.Write("No audio device; the game runs silent.");
        }
    }

    /// <summary>Plays mono or stereo samples (-1..1) keyed by their owner; the first play uploads them.</summary>
    public void Play(object key, float[] samples, int sampleRate, int channels = 1, float volume = 1f, float pitch = 1f)
    {
        if (!Available || samples.Length == 0 || sampleRate <= 0 || channels is < 1 or > 2)
        {
            return;
        }

        if (!sounds.TryGetValue(key, out Sound sound))
        {
            sound = Load(samples, sampleRate, channels);
            sounds[key] = sound;
        }
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Max(pitch, 0.01f));
        Raylib.PlaySound(sound);
    }

    /// <summary>The uploaded sound of a clip, uploaded again when its version changes; null without a device or samples.</summary>
    public Sound? Clip(object key, int version, int sampleRate, int channels, Func<float[]> samples)
    {
        if (!Available || sampleRate <= 0 || channels is < 1 or > 2)
        {
            return null;
        }

        if (clips.TryGetValue(key, out var held))
        {
            if (held.Version == version)
            {
                return held.Sound;
            }

            Raylib.UnloadSound(held.Sound);
            clips.Remove(key);
        }
        float[] data = samples();
        if (data.Length < channels)
        {
            return null;
        }

        Sound sound = Load(data, sampleRate, channels);
        clips[key] = (sound, version);
        return sound;
    }

    /// <summary>A voice of an uploaded sound, so that one clip can play several times at once.</summary>
    public Sound Voice(Sound sound) => Raylib.LoadSoundAlias(sound);

    /// <summary>Stops and releases a voice.</summary>
    public void Release(Sound voice)
    {
        if (!Available)
        {
            return;
        }

        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
    }

    /// <summary>Stops a sound that is playing.</summary>
    public void Stop(object key)
    {
        if (Available && sounds.TryGetValue(key, out Sound sound))
        {
            Raylib.StopSound(sound);
        }
    }

    /// <summary>True while the sound plays.</summary>
    public bool IsPlaying(object key) => Available && sounds.TryGetValue(key, out Sound sound) && Raylib.IsSoundPlaying(sound);

    /// <summary>Sets the master volume (0..1).</summary>
    public void SetMasterVolume(float volume)
    {
        if (Available)
        {
            Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        }
    }

    private static Sound Load(float[] samples, int sampleRate, int channels)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                // raylib-cs names it SampleCount, but raylib reads it as the number of frames.
                SampleCount = (uint)(pcm.Length / channels),
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = data,
            };
            // The sound copies the samples, so the pinned array may go afterwards.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Releases the sounds and closes the device.</summary>
    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        foreach (Sound sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        foreach (var held in clips.Values)
        {
            Raylib.UnloadSound(held.Sound);
        }

        sounds.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
