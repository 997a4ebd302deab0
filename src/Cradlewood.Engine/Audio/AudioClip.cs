using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Audio;

/// <summary>A sound as PCM float samples (-1..1), interleaved by channel, made in code.</summary>
public sealed class AudioClip : EngineObject
{
    private float[] data;

    private AudioClip(string name, int lengthSamples, int channels, int frequency) : base(name)
    {
        this.channels = channels;
        this.frequency = frequency;
        samples = lengthSamples;
        data = new float[lengthSamples * channels];
    }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int samples { get; }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>Bumped by SetData; the host uploads the sound again when it changes.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<float> Data => data;

    /// <summary>A silent clip of lengthSamples frames; fill it with SetData.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false)
    {
        _ = stream;
        if (lengthSamples <= 0 || channels <= 0 || frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), $"Clip {name}: samples, channels and frequency must be positive.");
        }
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>A mono clip of the given seconds whose sample at time t (seconds) is wave(t).</summary>
    public static AudioClip FromFunction(string name, float seconds, Func<float, float> wave, int frequency = 44100)
    {
        int n = Math.Max(1, (int)MathF.Round(seconds * frequency));
        var clip = Create(name, n, 1, frequency);
        for (int i = 0; i < n; i++)
        {
            clip.data[i] = Math.Clamp(wave((float)i / frequency), -1f, 1f);
        }
        clip.Version++;
        return clip;
    }

    /// <summary>Copies samples in starting at a frame offset; false when they do not fit.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        int start = offsetSamples * channels;
        if (offsetSamples < 0 || start + source.Length > data.Length)
        {
            return false;
        }
        Array.Copy(source, 0, data, start, source.Length);
        Version++;
        return true;
    }
}
