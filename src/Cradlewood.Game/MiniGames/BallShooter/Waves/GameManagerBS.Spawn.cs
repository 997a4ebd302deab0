/*
 * Builds the two kinds of wave that StartNewWave chooses between. Spawn scatters single pieces
 * under a new anchor that carries MoveDownBS, while BossWave places a ready-made layout and hands
 * it to the boss bar. Both start at WAVE_START_Y, add their blocks to the shared blocks list and
 * set prevWaveCenter, which StartNewWave reads to time the next wave. Both expect averageHp to be
 * set for the current level first.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

public sealed partial class GameManagerBS
{
    public const int GRID_MIN_X = -3;
    public const int GRID_MAX_X = 4;
    public const int GRID_MIN_Y = -3;
    public const int GRID_MAX_Y = 3;
    public const float CELL = 0.67f;
    public const float GRID_SHIFT_X = -0.3f;
    public const float BLOCK_SCALE = 0.55f;
    public const float LASER_SCALE = 0.2f;

    private readonly HashSet<(int, int)> usedCells = new();

    /// <summary>A wave of 39 to 52 pieces on free cells of an 8 × 7 grid: plain and variant blocks, and a few lasers.</summary>
    public void Spawn()
    {
        bossProgress?.SetActive(false);
        var anchor = new GameObject("Wave", generatedObjects?.transform);
        anchor.transform.position = new Vector3(0f, WAVE_START_Y, 0f);
        anchor.AddComponent<MoveDownBS>();
        prevWaveCenter = anchor;
        usedCells.Clear();
        // The bound is drawn again on each pass, so 39 passes are certain, the 40th follows unless
        // the draw is exactly 39, and 52 is the limit. Wave sizes therefore lean toward the low
        // end.
        for (int i = 0; ; i++)
        {
            int bound = Random.RangeInclusive(FIRST_PIECES_MIN, WaveFormulasBS.PIECES_MAX);
            if (i >= bound)
            {
                break;
            }
            float h = Random.RangeFloat(0.1f * i + 0.6f * averageHp, 0.1f * i + 0.8f * averageHp);
            // With all templates present, 0 to 3 gives a laser (4%), 4 to 20 a variant (17%) and
            // the rest the plain block at index 0. Without a laser template, 0 to 3 falls to the
            // variants.
            int k = Random.RangeInclusive(0, 99);
            bool isLaser = k <= 3 && laser != null;
            GameObject? template = isLaser ? laser : k <= 20 && blocksToSpawn.Count > 1
                ? blocksToSpawn[Random.RangeInclusive(1, blocksToSpawn.Count - 1)]
                : blocksToSpawn.Count > 0 ? blocksToSpawn[0] : null;
            if (template == null)
            {
                continue;
            }
            var piece = Instantiate(template, generatedObjects?.transform);
            piece.transform.SetParent(anchor.transform, true);
            piece.SetActive(true);
            piece.transform.localScale = new Vector3(isLaser ? LASER_SCALE : BLOCK_SCALE);
            if (isLaser)
            {
                piece.GetComponent<LaserBS>()!.isVertical = Random.RangeInclusive(0, 99) <= 24;
            }
            var (x, y) = FreeCell();
            // Columns -3 to 4 land at x -2.31 to 2.38, so the shift roughly centres the even
            // number of columns.
            piece.transform.localPosition = new Vector3(CELL * x + GRID_SHIFT_X, CELL * y, 0f);
            if (!isLaser)
            {
                var block = piece.GetComponent<BlockBS>()!;
                block.hp = WholeHp(h);
                blocks.Add(piece);
            }
        }
    }

    private const int FIRST_PIECES_MIN = WaveFormulasBS.FIRST_PIECES_MIN;

    /// <summary>
    /// Draws until a cell is new to this wave. The grid has 56 cells and a wave at most 52 pieces,
    /// so a free one is left; a PIECES_MAX above 56 could make this loop endless.
    /// </summary>
    private (int X, int Y) FreeCell()
    {
        while (true)
        {
            int x = Random.RangeInclusive(GRID_MIN_X, GRID_MAX_X);
            int y = Random.RangeInclusive(GRID_MIN_Y, GRID_MAX_Y);
            if (usedCells.Add((x, y)))
            {
                return (x, y);
            }
        }
    }

    /// <summary>A boss layout drawn from the fixed ones; its blocks' hit points come from this level's centre.</summary>
    public void BossWave()
    {
        bossProgress?.SetActive(true);
        // The draw needs at least one layout; StartNewWave checks that before calling.
        var template = blockMaps[Random.RangeExclusive(0, blockMaps.Count)];
        var layout = Instantiate(template, generatedObjects?.transform);
        layout.transform.position = new Vector3(0f, WAVE_START_Y, 0f);
        layout.SetActive(true);
        var bar = bossProgress?.GetComponent<BossProgressionBS>();
        if (bar != null)
        {
            bar.bossHolder = layout;
        }
        prevWaveCenter = layout;
        foreach (var block in layout.GetComponentsInChildren<BlockBS>(true))
        {
            block.hp = WholeHp(Random.RangeFloat(0.6f * averageHp, 0.8f * averageHp));
            blocks.Add(block.gameObject);
        }
    }

    /// <summary>
    /// Drops the fraction, so 7.8 becomes 7. NaN and infinity give 0 because converting them to
    /// decimal would throw.
    /// </summary>
    private static decimal WholeHp(float h) => float.IsFinite(h) ? decimal.Truncate((decimal)h) : 0m;
}
