using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The shooter's sounds, made from tones and noise; the sound switch mutes them all.</summary>
public sealed class BallShooterSoundsBS : SingleBS<BallShooterSoundsBS>
{
    public const int HIT = 0;
    public const int BREAK = 1;
    public const int LEVEL_UP = 2;
    public const int BUY = 3;
    public const int LASER = 4;
    public const int PERFECT = 5;
    public const int GAME_OVER = 6;
    public const int CLICK = 7;

    // Hundreds of balls can hit in one second; a sound starts at most this often.
    public const float MIN_GAP = 0.06f;

    private const int FREQUENCY = ProceduralSounds.FREQUENCY;

    public AudioSource? source;
    public AudioClip?[] clips = new AudioClip?[8];
    private readonly float[] lastPlayed = [-1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f];

    /// <summary>How often each sound started, for the log and tests.</summary>
    public int[] Played { get; } = new int[8];

    public static void Play(GameHost host, int sound)
    {
        var sounds = host.Services.Get<BallShooterSoundsBS>();
        if (sounds == null || sound < 0 || sound >= sounds.clips.Length)
        {
            return;
        }
        if (host.Services.Get<SoundManagerBS>() is { hasSound: false })
        {
            return;
        }
        float now = host.Time.unscaledTime;
        if (sounds.lastPlayed[sound] >= 0f && now - sounds.lastPlayed[sound] < MIN_GAP)
        {
            return;
        }
        sounds.lastPlayed[sound] = now;
        sounds.Played[sound]++;
        sounds.source?.PlayOneShot(sounds.clips[sound], sound == HIT ? 0.5f : 1f);
    }

    /// <summary>Puts the source and every clip on the object.</summary>
    public static BallShooterSoundsBS AddTo(GameObject owner)
    {
        var sounds = owner.AddComponent<BallShooterSoundsBS>();
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        sounds.source = source;
        sounds.clips[HIT] = Hit();
        sounds.clips[BREAK] = Break();
        sounds.clips[LEVEL_UP] = ProceduralSounds.Fanfare();
        sounds.clips[BUY] = Buy();
        sounds.clips[LASER] = Laser();
        sounds.clips[PERFECT] = ProceduralSounds.Chime();
        sounds.clips[GAME_OVER] = GameOver();
        sounds.clips[CLICK] = ProceduralSounds.Click();
        return sounds;
    }

    /// <summary>A short wooden knock: a high tone that drops fast.</summary>
    public static AudioClip Hit() => AudioClip.FromFunction("HitBS", 0.05f, t =>
        MathF.Sin(MathF.Tau * (1400f * t - 6000f * t * t)) * 0.6f * MathF.Exp(-70f * t) * Attack(t), FREQUENCY);

    /// <summary>A crunch: a burst of noise over a low thud.</summary>
    public static AudioClip Break() => AudioClip.FromFunction("BreakBS", 0.18f, t =>
        (Noise(t) * 0.45f * MathF.Exp(-25f * t) + MathF.Sin(MathF.Tau * 160f * t) * 0.5f * MathF.Exp(-18f * t)) * Attack(t), FREQUENCY);

    /// <summary>A register's ring: two quick bright notes with a shimmer.</summary>
    public static AudioClip Buy() => AudioClip.FromFunction("BuyBS", 0.35f, t =>
    {
        float f = t < 0.06f ? 1175f : 1568f;
        float local = t < 0.06f ? t : t - 0.06f;
        return (MathF.Sin(MathF.Tau * f * t) * 0.45f + MathF.Sin(MathF.Tau * f * 2f * t) * 0.12f) * MathF.Exp(-10f * local) * Attack(local);
    }, FREQUENCY);

    /// <summary>A zap: a tone sweeping down with a buzz.</summary>
    public static AudioClip Laser() => AudioClip.FromFunction("LaserBS", 0.2f, t =>
        MathF.Sign(MathF.Sin(MathF.Tau * (2400f * t - 4500f * t * t))) * 0.22f * MathF.Exp(-12f * t) * Attack(t), FREQUENCY);

    /// <summary>Three falling notes.</summary>
    public static AudioClip GameOver() => AudioClip.FromFunction("GameOverBS", 0.75f, t =>
    {
        int i = Math.Min(2, (int)(t / 0.25f));
        float local = t - i * 0.25f;
        float f = i switch { 0 => 392f, 1 => 330f, _ => 262f };
        return MathF.Sin(MathF.Tau * f * t) * 0.45f * MathF.Exp(-5f * local) * Attack(local);
    }, FREQUENCY);

    private static float Attack(float t) => MathF.Min(1f, t / 0.004f);

    private static float Noise(float t)
    {
        uint x = (uint)(t * FREQUENCY) * 2654435761u + 97u;
        x ^= x >> 15;
        x *= 0x2c1b3c6d;
        x ^= x >> 12;
        return (x & 0xFFFF) / 32767.5f - 1f;
    }
}
