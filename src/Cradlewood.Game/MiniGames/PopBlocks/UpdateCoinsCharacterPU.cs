using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>Shows the coins this visit has paid to the room, on each screen of the module.</summary>
public sealed class UpdateCoinsCharacterPU : Component
{
    public Text? textCoinsCharacterSum;

    private CoinsCharacterPU? counter;
    private int shown = -1;

    protected override void Awake() => counter = Find(PopNamesPU.COINS_CHARACTER_VALUE)?.GetComponent<CoinsCharacterPU>();

    protected override void Update()
    {
        if (counter == null || textCoinsCharacterSum == null || counter.CoinsCharacterSumValue == shown)
        {
            return;
        }
        shown = counter.CoinsCharacterSumValue;
        textCoinsCharacterSum.text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
