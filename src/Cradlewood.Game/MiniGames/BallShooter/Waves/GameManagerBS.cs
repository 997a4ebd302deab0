/*
 * Runs the block field from frame to frame. Start picks a background and decides whether the
 * tutorial holds the waves back; after that Update lowers the boost clocks and asks StartNewWave
 * whether a wave is due. That decision rests on two shared values: the blocks list, from which
 * BlockBS removes itself when it breaks, and prevWaveCenter, the newest wave's anchor. The
 * remaining methods pause the game, clear the field, fade the background and show the penalty
 * label.
 */
using System.Collections;
using System.Numerics;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Hub;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Makes the waves of blocks, keeps the list of live blocks, the boosts' clocks and the pause.</summary>
public sealed partial class GameManagerBS : SingleBS<GameManagerBS>
{
    public const string FIRST_LAUNCH = "FIRST_LAUNCH";
    public const float TUTORIAL_SECONDS = 8f;
    public const float WAVE_START_Y = 8f;
    public const float NEXT_WAVE_BELOW = -5f;

    public List<Color> colors = new();
    public List<Color> fadeColors = new();
    public List<GameObject> blocks = new();
    public List<GameObject> blocksToSpawn = new();
    public GameObject? laser;
    public List<GameObject> blockMaps = new();
    public long averageHp;
    public List<GameObject> explosions = new();
    public GameObject? prevWaveCenter;
    public int waveNum;
    /// <summary>
    /// Seconds left on the boosts. Update keeps lowering them past zero, so compare with greater
    /// than zero, not with equality.
    /// </summary>
    public float boostTime;
    public float tapBoostTime;
    public List<Sprite> bgs = new();
    public SpriteRenderer? bg;
    public GameObject? minusText;
    public Transform? minusTextParent;
    public GameObject? bossProgress;
    public bool isPaused;
    public GameSwitcherOperations? gameSwitcherOperations;
    public ValuesSceneGameTemp? valuesSceneGameTemp;
    public GameObject? generatedObjects;
    public bool firstLaunch;
    public GameObject? tutorialMsg;

    /// <summary>Label templates shown for a wave cleared of every block.</summary>
    public List<GameObject> perfectWaves = new();

    protected override void Start()
    {
        gameSwitcherOperations ??= ShooterHubBS.Operations(Host);
        valuesSceneGameTemp ??= ShooterHubBS.Coins(Host);
        if (bg != null && bgs.Count > 0)
        {
            bg.sprite = bgs[Random.RangeExclusive(0, bgs.Count)];
        }
        blocks = new List<GameObject>();
        // StartNewWave makes no wave while this is true. On a first launch ITutorial clears it
        // after 8 seconds; otherwise it is cleared a few lines below.
        firstLaunch = true;
        if (!Prefs.HasKey(FIRST_LAUNCH))
        {
            Prefs.SetInt(FIRST_LAUNCH, 1);
            tutorialMsg?.SetActive(true);
            StartRoutine(ITutorial());
        }
        else
        {
            tutorialMsg?.SetActive(false);
            firstLaunch = false;
        }
    }

    private IEnumerator ITutorial()
    {
        yield return new WaitForSeconds(TUTORIAL_SECONDS);
        tutorialMsg?.SetActive(false);
        firstLaunch = false;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        boostTime -= dt;
        tapBoostTime -= dt;
        StartNewWave();
    }

    /// <summary>Starts the next wave when the field is empty or the newest wave has sunk far enough.</summary>
    public void StartNewWave()
    {
        if (firstLaunch)
        {
            return;
        }
        // A wave starts at height 8, so it sinks 13 units before it calls the next one. Blocks of
        // the older wave may still be alive then, and both waves share the blocks list.
        bool sunk = prevWaveCenter != null && prevWaveCenter.transform.position.Y < NEXT_WAVE_BELOW;
        if (blocks.Count != 0 && !sunk)
        {
            return;
        }
        var stats = StatisticsBS._instance;
        int level = LevelBarBS._instance?.level ?? 0;
        averageHp = WaveFormulasBS.AverageHp(level, stats?.ballDamage ?? 1m);
        // The test uses the number before it is raised: waveNum 3 gives (3 + 2) % 5 = 0, so the
        // fourth wave is a boss, then the ninth. Without layouts an ordinary wave takes the turn
        // and the count still moves on.
        bool boss = WaveFormulasBS.IsBossWave(waveNum) && blockMaps.Count > 0;
        waveNum++;
        if (boss)
        {
            BossWave();
        }
        else
        {
            Spawn();
        }
    }

    /// <summary>
    /// MoveDownBS reads isPaused each frame and holds its wave still; the balls are called back
    /// only when the pause begins, not when it ends.
    /// </summary>
    public void Pause(bool pause)
    {
        isPaused = pause;
        if (pause)
        {
            PlayerBS._instance?.BallsReturn();
        }
    }

    /// <summary>Destroys every listed block: each counts toward the room coin, not toward the level or the quests.</summary>
    public void DestroyAllBlocks()
    {
        // The list is emptied before any block is destroyed. BlockBS.HitByBall counts a block only
        // if it can remove it from this list, so a later hit on one of these counts nothing. The
        // empty list also lets the next Update start a wave.
        var all = blocks.ToArray();
        blocks.Clear();
        foreach (var block in all)
        {
            if (block != null)
            {
                block.GetComponent<BlockBS>()?.DestroyBlock();
            }
        }
    }

    public void ChangeBg() => StartRoutine(IChangeBg());

    private IEnumerator IChangeBg()
    {
        if (bg == null)
        {
            yield break;
        }
        const float grey = 0.3137255f;
        for (float a = 1f; a > 0f; a -= Time.deltaTime)
        {
            bg.color = new Color(grey, grey, grey, a);
            yield return null;
        }
        if (bgs.Count > 1)
        {
            var old = bg.sprite;
            Sprite next;
            do
            {
                // Draws again until the name differs from the current one, so the list must hold
                // at least two different sprite names for this loop to end.
                next = bgs[Random.RangeExclusive(0, bgs.Count)];
            }
            while (old != null && next.name == old.name);
            bg.sprite = next;
        }
        for (float a = 0f; a < 1f; a += Time.deltaTime)
        {
            bg.color = new Color(grey, grey, grey, a);
            yield return null;
        }
        // The loop stops before it shows an alpha of 1, so full opacity is set here.
        bg.color = new Color(grey, grey, grey, 1f);
    }

    /// <summary>A lost block costs progress and shows the penalty label.</summary>
    public void ShowMinus()
    {
        // Only the label is made here; this method changes no progress itself.
        if (minusText == null)
        {
            return;
        }
        var label = Instantiate(minusText, minusTextParent ?? minusText.transform.parent);
        label.SetActive(true);
        label.transform.localPosition = new Vector3(Random.RangeInclusive(-250, 249), Random.RangeInclusive(140, 166), 0f);
        label.transform.localScale = Vector3.One;
        Destroy(label, 1.2f);
    }
}
