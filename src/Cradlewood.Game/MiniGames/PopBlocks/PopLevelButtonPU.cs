using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>A level's button on the map: green when open, gold for the newest open level, grey and dim when locked.</summary>
public sealed class PopLevelButtonPU : Component
{
    public int level = 1;
    public PopLevelMapPU? map;
    public Image? background;
    public Text? textNumber;

    protected override void Update()
    {
        if (map == null || background == null)
        {
            return;
        }
        bool open = map.IsUnlocked(level);
        bool newest = open && !map.IsUnlocked(level + 1);
        background.color = !open ? PopPalettePU.Locked : newest ? PopPalettePU.Gold : PopPalettePU.ButtonGreen;
        if (textNumber != null)
        {
            textNumber.color = open ? Cradlewood.Engine.Rendering.Color.white : new Cradlewood.Engine.Rendering.Color(1f, 1f, 1f, 0.45f);
        }
    }
}
