using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float F = Tests.Animation.TestWorld.Frame;

    private static AudioClip HalfSecond() => AudioClip.FromFunction("tone", 0.5f, t => MathF.Sin(t * 2000f), 8000);

    private static (GameHost host, AudioSource src) World(Action<AudioSource>? setup = null)
    {
        AudioSource src = null!;
        var host = Tests.Animation.TestWorld.Create(s =>
        {
            s.Create("Listener").AddComponent<AudioListener>();
            src = s.Create("Sound").AddComponent<AudioSource>();
            src.playOnAwake = false;
            setup?.Invoke(src);
        });
        return (host, src);
    }

    /// <summary>Tests that isPlaying ends once the clip's length has passed at the source's pitch, in unscaled time.</summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void IsPlaying_EndsAfterClipLength(float pitch, int frames)
    {
        var (host, src) = World(s => s.clip = HalfSecond());
        src.pitch = pitch;
        host.Time.timeScale = 0f;
        src.Play();
        host.RunFrames(frames - 1);
        Assert.True(src.isPlaying);
        host.Step(F);
        Assert.False(src.isPlaying);
        Assert.Equal(0f, src.time);
    }

    /// <summary>Tests that a looping clip keeps playing, Stop ends it, and a disabled source goes silent.</summary>
    [Fact]
    public void Loop_PlaysUntilStoppedOrDisabled()
    {
        var (host, src) = World(s => { s.clip = HalfSecond(); s.loop = true; });
        src.Play();
        host.RunFrames(100);
        Assert.True(src.isPlaying);
        Assert.InRange(src.time, 0f, 0.5f);
        src.Stop();
        Assert.False(src.isPlaying);
        src.Play();
        src.gameObject.SetActive(false);
        Assert.False(src.isPlaying);
    }

    /// <summary>Tests that one-shots count as playing for their own length and every start is queued for the frame.</summary>
    [Fact]
    public void PlayOneShot_CountsAndIsQueued()
    {
        var (host, src) = World();
        var click = ProceduralSounds.Click();
        host.Step(F);
        host.Audio.volume = 0.5f;
        src.volume = 0.8f;
        src.PlayOneShot(click, 0.5f);
        Assert.True(src.isPlaying);
        var e = Assert.Single(host.Audio.StartedThisFrame);
        Assert.Same(click, e.clip);
        Assert.True(e.oneShot);
        // Listener, source and scale, under the player's effects volume.
        Assert.Equal(0.2f * host.Audio.Mix.Of(AudioGroup.Effects), e.volume, 4);
        Assert.Equal(0.5f, e.scale, 4);
        host.Step(F);
        Assert.Empty(host.Audio.StartedThisFrame);
        host.RunFrames(3);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void A_sound_started_between_frames_is_still_taken_after_the_next_frame()
    {
        var (host, src) = World();
        host.Step(F);
        src.PlayOneShot(ProceduralSounds.Click());
        host.Step(F);
        var taken = new List<SoundEvent>();
        host.Audio.TakeStarted(taken);
        Assert.Single(taken);
        taken.Clear();
        host.Audio.TakeStarted(taken);
        Assert.Empty(taken);
    }

    /// <summary>Tests that a source with playOnAwake starts when its object is switched on, and pause holds its time.</summary>
    [Fact]
    public void PlayOnAwakeAndPause()
    {
        var (host, src) = World(s => { s.clip = HalfSecond(); s.playOnAwake = true; s.gameObject.SetActive(false); });
        src.gameObject.SetActive(true);
        Assert.True(src.isPlaying);
        host.RunFrames(12);
        src.Pause();
        Assert.False(src.isPlaying);
        host.RunFrames(60);
        Assert.Equal(0.2f, src.time, 3);
        src.UnPause();
        host.RunFrames(17);
        Assert.True(src.isPlaying);
        host.RunFrames(2);
        Assert.False(src.isPlaying);
        Assert.True(host.Audio.HasListener);
    }

    /// <summary>Tests that the made sounds have length, stay within -1..1 and are not silent.</summary>
    [Fact]
    public void ProceduralSounds_AreAudible()
    {
        foreach (var clip in new[] { ProceduralSounds.Click(), ProceduralSounds.Pop(), ProceduralSounds.Chime(), ProceduralSounds.Coin(), ProceduralSounds.Buzz(), ProceduralSounds.Whoosh(), ProceduralSounds.Fanfare() })
        {
            Assert.True(clip.length > 0.02f, clip.name);
            float peak = 0f;
            foreach (var s in clip.Data)
            {
                Assert.InRange(s, -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            Assert.True(peak > 0.1f, $"{clip.name} is silent");
        }
    }
}
