using System.Collections;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.minigames.popblocks;

/// <summary>Draws the board of "G Pop Game" and animates pops, falls and refills.</summary>
public sealed class PopBoardViewPU : Component
{
    public void Show(PopGamePU game)
    {
    }

    public void Refuse(int x, int y)
    {
    }

    public IEnumerator IAnimateTap(PopGamePU game, PopTapResultPU result)
    {
        Show(game);
        yield break;
    }
}
