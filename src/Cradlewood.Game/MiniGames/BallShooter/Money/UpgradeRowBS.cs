using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.BallShooter;

/// <summary>One row of the upgrade panel: its value with the level inside it, and the price button.</summary>
public sealed class UpgradeRowBS : Component
{
    public Text? valueText;
    public Text? levelText;
    public Text? priceText;
    public Image? priceBackground;
    public decimal price;
}
