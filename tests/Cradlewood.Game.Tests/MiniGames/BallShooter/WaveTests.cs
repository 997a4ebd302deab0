/*
 * Checks the life of a wave from its spawning to its end, and what its blocks do to the level bar
 * and the money. A new ShooterHostBS already has its first wave, reached through
 * Manager.prevWaveCenter; tests of single blocks call NoWaves and place their own. Most tests set
 * a state directly, such as a position, hit points or the bar's count, and then run a few frames
 * so that the game reacts. Clearing or sinking a wave brings on the next, which is how the tests
 * reach the boss waves.
 */
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Game.MiniGames.BallShooter;

namespace Cradlewood.Game.Tests.MiniGames.BallShooter;

/// <summary>Tests the waves: their size and cells, boss waves, descent, the perfect-wave bonus, lost blocks and game over.</summary>
public class WaveTests
{
    /// <summary>
    /// Takes a snapshot of the anchor's direct children, so the pieces can be filtered and counted
    /// as a plain list.
    /// </summary>
    private static List<GameObject> Pieces(GameObject anchor)
    {
        var list = new List<GameObject>();
        foreach (var child in anchor.transform.Children)
        {
            list.Add(child.gameObject);
        }
        return list;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_spawned_wave_holds_39_to_52_pieces_on_distinct_cells_with_hit_points_around_the_centre(int seed)
    {
        var s = new ShooterHostBS(seed: seed);
        // Despite its name, prevWaveCenter holds the newest wave, which here is the first one.
        var anchor = s.Manager.prevWaveCenter!;
        Assert.NotNull(anchor.GetComponent<MoveDownBS>());
        var pieces = Pieces(anchor);
        Assert.InRange(pieces.Count, 39, 52);
        // Turns positions back into whole cell numbers: column c lies at X = 0.67 c - 0.3, so X =
        // -2.31 gives -3. Rounding removes float noise, without which two pieces on one cell could
        // look distinct.
        var cells = pieces.Select(p => (MathF.Round((p.transform.localPosition.X + 0.3f) / 0.67f), MathF.Round(p.transform.localPosition.Y / 0.67f))).ToList();
        Assert.Equal(cells.Count, cells.Distinct().Count());
        // Eight columns and the seven rows checked next make 56 cells, enough for the largest wave
        // of 52.
        Assert.All(cells, c => Assert.InRange(c.Item1, -3, 4));
        Assert.All(cells, c => Assert.InRange(c.Item2, -3, 3));
        var blocks = pieces.Select(p => p.GetComponent<BlockBS>()).Where(b => b != null).ToList();
        // The manager lists only the blocks; lasers are pieces of the wave but are not in its
        // list.
        Assert.Equal(blocks.Count, s.Manager.blocks.Count);
        // Level 0, damage 1: centre 5, so piece i has between 0.1 i + 3 and 0.1 i + 4, truncated.
        Assert.All(blocks, b => Assert.InRange(b!.maxHp, 3m, 9m));
        Assert.All(pieces.Where(p => p.GetComponent<LaserBS>() != null), l => Assert.Equal(0.2f, l.transform.localScale.X, 3));
        Assert.All(blocks, b => Assert.Equal(0.55f, b!.baseScale.X, 3));
        Assert.Equal(ShooterMoneyBS.GetSuffix(blocks[0]!.hp), blocks[0]!.hpText!.text);
    }

    [Fact]
    public void The_fourth_and_ninth_waves_are_boss_layouts_and_the_boss_bar_shows_only_for_them()
    {
        var s = new ShooterHostBS();
        var kinds = new List<bool>();
        for (int wave = 1; wave <= 9; wave++)
        {
            Assert.Equal(wave, s.Manager.waveNum);
            kinds.Add(s.Manager.prevWaveCenter!.name.StartsWith("Boss_", StringComparison.Ordinal));
            Assert.Equal(kinds[^1], s.Manager.bossProgress!.activeSelf);
            // An empty field starts the next wave within the two frames, so each round of the loop
            // looks at one wave.
            s.Manager.DestroyAllBlocks();
            s.Frames(2);
        }
        Assert.Equal([false, false, false, true, false, false, false, false, true], kinds);
    }

    [Fact]
    public void A_wave_enters_fast_then_sinks_at_the_chosen_speed_and_the_next_starts_once_it_is_below_minus_5()
    {
        var s = new ShooterHostBS();
        var first = s.Manager.prevWaveCenter!;
        var move = first.GetComponent<MoveDownBS>()!;
        // The entry speed still holds after 1 s and has given way to the chosen one by 1.6 s.
        s.Run(1f);
        Assert.Equal(MoveDownBS.ENTRY_SPEED, move.speed);
        s.Run(0.6f);
        Assert.Equal(StatisticsBS.DEFAULT_BLOCK_SPEED, move.speed);
        // The argument is a setting and not the speed itself: 1 gives a speed of 0.6.
        s.Stats.SetBlockSpeed(1f);
        s.Frames(1);
        Assert.Equal(0.6f, move.speed, 4);
        float y = first.transform.position.Y;
        s.Run(1f);
        Assert.Equal(y - 0.6f, first.transform.position.Y, 1);

        s.Manager.Pause(true);
        y = first.transform.position.Y;
        s.Run(1f);
        // Compared without tolerance, because a paused wave must not move at all.
        Assert.Equal(y, first.transform.position.Y);
        s.Manager.Pause(false);

        // Keep the field busy: the wave's blocks stay listed, so only the depth of the wave starts the next.
        first.transform.position = new Vector3(0f, -4.9f, 0f);
        s.Frames(1);
        Assert.Same(first, s.Manager.prevWaveCenter);
        first.transform.position = new Vector3(0f, -5.1f, 0f);
        // At -4.9 the same wave stayed current; 0.2 lower, past -5, one frame is enough to start
        // the second.
        s.Frames(1);
        Assert.NotSame(first, s.Manager.prevWaveCenter);
        Assert.Equal(2, s.Manager.waveNum);
    }

    [Fact]
    public void A_wave_cleared_of_its_blocks_pays_the_perfect_bonus_once_and_goes_while_a_sunk_one_pays_nothing()
    {
        var s = new ShooterHostBS();
        var wave = s.Manager.prevWaveCenter!;
        // No ball adds money of its own meanwhile.
        s.Stats.maxBallNum = 0;
        // Balls already in the air would still earn money, so the new limit of 0 alone is not
        // enough.
        s.ClearBalls();
        decimal before = s.Stats.money;
        // Loops over a copy, since broken blocks leave the manager's list while the loop runs.
        foreach (var block in s.Manager.blocks.ToArray())
        {
            block.GetComponent<BlockBS>()!.hp = 0m;
            // The hit points are already 0, so this contact breaks the block whatever the ball's
            // damage.
            block.GetComponent<BlockBS>()!.HitByBall(0.05f);
        }
        s.Frames(3);
        Assert.True(wave.IsDestroyed);
        // Exactly 75 after three frames shows that the bonus was paid a single time, though the
        // wave stayed cleared.
        Assert.Equal(before + 75m, s.Stats.money);

        // The next wave sinks out untouched: its blocks are lost, no bonus.
        var second = s.Manager.prevWaveCenter!;
        before = s.Stats.money;
        // Each lost block takes 10 from a bar of 100, so 52 blocks could take 520. The large count
        // keeps the bar above zero, as a game over would stop time.
        s.Bar.destroyedBlocks = 10000;
        second.transform.position = new Vector3(0f, -9.5f, 0f);
        s.Frames(3);
        Assert.DoesNotContain(s.Manager.blocks, b => b != null && b.transform.IsChildOf(second.transform));
        Assert.Equal(before, s.Stats.money);
    }

    [Fact]
    public void A_lost_block_costs_a_tenth_of_the_level_and_the_first_loss_below_zero_ends_the_game_at_5()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.Bar.destroyedBlocks = 23;
        var blocks = s.Blocks(50m, new Vector2(-1f, 0f), new Vector2(1f, 0f), new Vector2(2f, 0f));
        blocks[0].Lost();
        s.Frames(1);
        Assert.Equal(13, s.Bar.destroyedBlocks);
        Assert.DoesNotContain(blocks[0].gameObject, s.Manager.blocks);
        // Losing the same block again must not charge the bar twice.
        blocks[0].Lost();
        Assert.Equal(13, s.Bar.destroyedBlocks);

        // 3 - 10 is below zero, which ends the game; the count is then set to 5 and does not stay
        // at -7.
        s.Bar.destroyedBlocks = 3;
        blocks[1].Lost();
        s.Frames(1);
        Assert.True(s.Bar.gameOverPanel!.activeSelf);
        Assert.Equal(0f, s.Host.Time.timeScale);
        Assert.Equal(5, s.Bar.destroyedBlocks);
        // The progress text is written on a later frame, and this works even though the time scale
        // is 0.
        s.Frames(1);
        Assert.Equal("5 / 100", s.Bar.progress!.text);
        s.Press("Button_Try_Again");
        Assert.Equal(1f, s.Host.Time.timeScale);
        Assert.Equal(0, s.Bar.level);
    }

    [Fact]
    public void A_block_that_sinks_into_the_boundary_is_lost_by_contact()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.Bar.destroyedBlocks = 50;
        var block = s.Blocks(500m, new Vector2(-2f, 0f))[0];
        var boundary = s.Host.Find("Danger_Line")!.transform.position.Y;
        // The centre 0.4 above the line leaves the block in play; 0.1 below it the block touches
        // the boundary and is lost.
        block.transform.position = new Vector3(-2f, boundary + 0.4f, 0f);
        s.Frames(2);
        Assert.Contains(block.gameObject, s.Manager.blocks);
        block.transform.position = new Vector3(-2f, boundary - 0.1f, 0f);
        s.Frames(2);
        Assert.DoesNotContain(block.gameObject, s.Manager.blocks);
        // 50 - 10 = 40: two frames in contact still cost only one loss.
        Assert.Equal(40, s.Bar.destroyedBlocks);
    }

    [Fact]
    public void A_full_bar_raises_the_level_stops_time_and_pays_the_bonus_once_with_collect()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        s.Bar.destroyedBlocks = 99;
        var block = s.Blocks(1m, new Vector2(0f, 1f))[0];
        // The 99 counted blocks and this one make 100, which fills the bar at level 0; the next
        // level then needs 110.
        block.HitBy(1m);
        s.Frames(1);
        Assert.Equal(1, s.Bar.level);
        Assert.True(s.Bar.upgradePanel!.activeSelf);
        Assert.Equal("850", s.Bar.upgradeBonus!.text);
        Assert.Equal(0f, s.Host.Time.timeScale);
        // The level is saved as soon as it rises, before the bonus is collected.
        Assert.Equal(1, s.Host.Prefs.GetInt(LevelBarBS.CURRENT_LEVEL));
        Assert.Equal(110, s.Bar.allBlocksToUpgrade);
        Assert.Equal("LEVEL  1", s.Bar.lv1!.text);
        decimal before = s.Stats.money;
        s.Press("Button_Level_Collect");
        Assert.Equal(before + 850m, s.Stats.money);
        Assert.Equal(1f, s.Host.Time.timeScale);
        Assert.False(s.Bar.upgradePanel.activeSelf);
        Assert.Equal(s.Stats.money.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Host.Prefs.GetString(StatisticsBS.MONEY));
        // Calls the handler directly, as the button's panel is closed by now; a second collect
        // must add nothing.
        s.Bar.CollectMoneyFromLevelUp();
        Assert.Equal(before + 850m, s.Stats.money);
    }

    [Fact]
    public void A_boss_block_with_multiplier_3_and_40_hit_points_starts_at_120_once()
    {
        var s = new ShooterHostBS();
        s.NoWaves();
        var block = s.Blocks(40m, new Vector2(0f, 1f))[0];
        s.Manager.blocks.Remove(block.gameObject);
        var fresh = s.Host.Instantiate(s.Manager.blocksToSpawn[0], s.Manager.generatedObjects!.transform);
        var modifier = fresh.AddComponent<BossModifierBS>();
        modifier.multiplier = 3;
        var b = fresh.GetComponent<BlockBS>()!;
        // Set before any frame runs, so the modifier multiplies these 40 points by 3 and not the
        // prefab's own.
        b.hp = 40m;
        s.Frames(3);
        Assert.Equal(120m, b.maxHp);
        Assert.Equal(120m, b.hp);
        Assert.Equal("120", b.hpText!.text);
        b.HitBy(10m);
        // More frames after the hit would show a repeated multiplication, as 110 would become 330.
        s.Frames(3);
        Assert.Equal(110m, b.hp);
        Assert.Equal(120m, b.maxHp);
    }

    [Fact]
    public void The_boss_bar_follows_the_layouts_hit_points_and_counts_the_boss_quest_once()
    {
        var s = new ShooterHostBS();
        // Clearing three waves leads to the fourth, the first boss layout.
        for (int i = 0; i < 3; i++)
        {
            s.Manager.DestroyAllBlocks();
            s.Frames(2);
        }
        Assert.True(s.Manager.bossProgress!.activeSelf);
        var bar = s.Manager.bossProgress.GetComponent<BossProgressionBS>()!;
        s.Run(0.3f);
        Assert.True(bar.allHp > 0f);
        Assert.Equal(1f, bar.fillImage!.fillAmount, 3);
        // Copied because breaking the blocks below may change the bar's own list.
        var boss = bar.blocks.ToList();
        Assert.Equal(boss.Sum(b => (float)b.hp), bar.allHp, 1);
        // The modified blocks carry their multiplied hit points.
        Assert.Contains(boss, b => b.GetComponent<BossModifierBS>() is { applied: true } && b.maxHp > 0m);

        var quest = s.Stats.levels.First(q => q.type == LevelBS.Type.destroyBoss);
        // The level must reach the quest's unlock level before SetUp, which readies the quest for
        // counting.
        s.Bar.level = quest.levelToUnlock;
        quest.SetUp();
        foreach (var b in boss)
        {
            b.hp = 0m;
            b.HitByBall(0.05f);
        }
        s.Frames(3);
        // Many blocks break at once, but the boss counts as one; questCounted records that this
        // has happened.
        Assert.Equal(1, quest.progression);
        Assert.True(bar.questCounted);
    }
}
