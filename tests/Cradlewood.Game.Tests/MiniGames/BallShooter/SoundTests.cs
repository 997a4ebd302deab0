/*
 * Checks sounds by comparing the counters that BallShooterSoundsBS keeps for each kind of sound
 * before and after an action. The first test goes through a tap, a break, a level-up and the
 * collect button in one run and expects each counter to rise. The second mutes the game, expects
 * the counters to stand still, and then builds a second host from the saved switch to show that
 * the setting carries over.
 */
using System.Numerics;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests that hits, breaks, level-ups and purchases sound, and that the sound switch silences them and is remembered.</summary>
public class SoundTests
{
    /// <summary>
    /// Copies the counters, since the service goes on counting in its own array; without the copy,
    /// before and after would be the same object and no change could show.
    /// </summary>
    private static int[] Played(ShooterHostBS s) => (int[])s.Host.Services.Get<BallShooterSoundsBS>()!.Played.Clone();

    [Fact]
    public void Hits_breaks_level_ups_and_purchases_each_start_their_sound()
    {
        var s = new ShooterHostBS(p => p.SetString(StatisticsBS.MONEY, "1000"));
        s.NoWaves();
        // The bar fills at 100, so breaking one more block also raises the level.
        s.Bar.destroyedBlocks = 99;
        var block = s.Blocks(100m, new Vector2(0f, 1f))[0];
        var before = Played(s);
        // The block still has 100 hit points here, so the tap sounds as a hit; the break comes
        // later, from HitBy with 1 point left.
        s.Pointer(true, s.ToScreen(new Vector2(0f, 1f)));
        s.Pointer(false, s.ToScreen(new Vector2(0f, 1f)));
        block.hp = 1m;
        block.HitBy(1m);
        s.Frames(2);
        // No upgrade is bought in this test: collecting the level bonus is the step that raises
        // the BUY counter.
        s.Press("Button_Level_Collect");
        var after = Played(s);
        Assert.True(after[BallShooterSoundsBS.HIT] > before[BallShooterSoundsBS.HIT]);
        Assert.True(after[BallShooterSoundsBS.BREAK] > before[BallShooterSoundsBS.BREAK]);
        Assert.True(after[BallShooterSoundsBS.LEVEL_UP] > before[BallShooterSoundsBS.LEVEL_UP]);
        Assert.True(after[BallShooterSoundsBS.BUY] > before[BallShooterSoundsBS.BUY]);
        Assert.All(s.Host.Services.Get<BallShooterSoundsBS>()!.clips, c => Assert.True(c!.length > 0.03f));
    }

    [Fact]
    public void The_sound_switch_mutes_the_shooter_and_the_next_visit_starts_muted()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.Press(BallShooterScene.BUTTON_SETTINGS);
        s.Press("Button_Sound_BS");
        var sound = s.Host.Services.Get<SoundManagerBS>()!;
        Assert.False(sound.hasSound);
        // The preference stores the muted state: 1 is silent, 0 is sounding.
        Assert.Equal(1, s.Host.Prefs.GetInt(SoundManagerBS.SOUND));
        Assert.Same(sound.soundOff, sound.icon!.sprite);
        var before = Played(s);
        s.Blocks(5m, new Vector2(1f, 1f))[0].HitBy(5m);
        s.Frames(2);
        Assert.Equal(before, Played(s));

        var again = new ShooterHostBS(p => p.SetInt(SoundManagerBS.SOUND, 1));
        Assert.False(again.Host.Services.Get<SoundManagerBS>()!.hasSound);
        again.Press(BallShooterScene.BUTTON_SETTINGS);
        again.Press("Button_Sound_BS");
        Assert.Equal(0, again.Host.Prefs.GetInt(SoundManagerBS.SOUND));
        Assert.Same(again.Host.Services.Get<SoundManagerBS>()!.soundOn, again.Host.Services.Get<SoundManagerBS>()!.icon!.sprite);
    }
}
