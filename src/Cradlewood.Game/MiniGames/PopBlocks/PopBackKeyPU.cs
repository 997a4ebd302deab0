using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>
/// The back key of a pop-blocks screen: it closes the open panel, else goes back one screen (board to map, map home).
/// </summary>
public sealed class PopBackKeyPU : Component
{
    public PopLevelMapPU? map;
    public PopBoardPlayPU? play;
    public PopGoHomePU? home;

    protected override void Update()
    {
        if (Input.BackKeyDown)
        {
            Back();
        }
    }

    public void Back()
    {
        if (play != null)
        {
            // Closing the out-of-moves panel is giving up; any other state of the board goes back to the map.
            if (play.outOfMovesPanel is { activeSelf: true })
            {
                play.GiveUp();
            }
            else
            {
                play.BackToMap();
            }
            return;
        }
        if (map?.coinsShopMenu is { activeSelf: true })
        {
            map.HideCoinsShop();
        }
        else if (map?.noLivesPanel is { activeSelf: true })
        {
            map.HideNoLives();
        }
        else
        {
            home?.GoHome();
        }
    }
}
