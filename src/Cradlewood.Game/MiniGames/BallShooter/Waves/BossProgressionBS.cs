/*
 * Fills the boss bar from the hit points the layout's blocks still have. Enabling the object
 * starts a routine that waits for bossHolder, collects the blocks and stores their total in allHp.
 * Until then allHp is 0, which keeps Update and the quest check idle. Disabling takes one last sum
 * before the reset.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>The boss bar: how much of the boss layout's hit points is left.</summary>
public sealed class BossProgressionBS : Component
{
    public const float TAKE_DELAY = 0.15f;

    public GameObject? bossHolder;
    public Image? fillImage;
    public List<BlockBS> blocks = new();
    public float allHp;
    public float currentHp;
    public bool questCounted;

    protected override void OnEnable()
    {
        if (fillImage != null)
        {
            fillImage.fillAmount = 1f;
        }
        blocks.Clear();
        allHp = 0f;
        StartRoutine(ITakeBlocks());
    }

    // The next wave hides the bar in the frame after the last boss block falls, often before the bar has looked.
    protected override void OnDisable()
    {
        if (allHp > 0f)
        {
            currentHp = Sum();
            CountBoss();
        }
        bossHolder = null;
        allHp = 0f;
    }

    private void CountBoss()
    {
        // With allHp at 400, a remainder of 3 gives 0.0075 and counts, while 8 gives 0.02 and does
        // not.
        if (currentHp / allHp < 0.01f && !questCounted)
        {
            QuestsBS.Advance(LevelBS.Type.destroyBoss, 1);
            questCounted = true;
        }
    }

    private IEnumerator ITakeBlocks()
    {
        while (bossHolder == null)
        {
            yield return null;
        }
        // The delay gives BlockBS.Start time to set maxHp and BossModifierBS time to multiply the
        // hit points, so that allHp is the raised total.
        yield return new WaitForSeconds(TAKE_DELAY);
        if (bossHolder == null)
        {
            yield break;
        }
        blocks.Clear();
        blocks.AddRange(bossHolder.GetComponentsInChildren<BlockBS>(true));
        currentHp = allHp = Sum();
    }

    protected override void Update()
    {
        if (allHp <= 0f)
        {
            return;
        }
        currentHp = Sum();
        if (fillImage != null)
        {
            fillImage.fillAmount = Math.Clamp(currentHp / allHp, 0f, 1f);
        }
        CountBoss();
    }

    /// <summary>
    /// Broken blocks stay in the list; their hp field can still be read and adds nothing at 0.
    /// </summary>
    private float Sum()
    {
        float sum = 0f;
        foreach (var block in blocks)
        {
            sum += (float)block.hp;
        }
        return sum;
    }
}
