using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>Multiplies its boss block's hit points once, as soon as the block has set itself up.</summary>
public sealed class BossModifierBS : Component
{
    public int multiplier = 2;
    public bool applied;

    protected override void Update()
    {
        if (applied)
        {
            return;
        }
        var block = GetComponent<BlockBS>();
        if (block == null || block.maxHp == 0m)
        {
            return;
        }
        applied = true;
        block.maxHp = ShooterMoneyBS.Multiply(block.maxHp, multiplier);
        block.hp = block.maxHp;
        block.ShowHp();
    }
}
