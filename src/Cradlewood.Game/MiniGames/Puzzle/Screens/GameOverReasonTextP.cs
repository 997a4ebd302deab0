/*
 * Maps an end reason to the tag of its text, used by both the message over the board and the
 * game-over title; reasons without their own case get the grid-full tag.
 */
namespace Tessellon;

/// <summary>Localisation tags of the text shown for each end reason.</summary>
public static class GameOverReasonTextP
{
    public const string GRID_FULL_TAG = "txtGameOver_gridfull";
    public const string TIME_OVER_TAG = "txtGameOver_timeover";
    public const string BOMB_EXPLODE_TAG = "txtGameOver_bombexplode";

    public static string TagFor(GameOverReasonP reason) => reason switch
    {
        GameOverReasonP.TIME_OVER => TIME_OVER_TAG,
        GameOverReasonP.BOMB_BLAST => BOMB_EXPLODE_TAG,
        _ => GRID_FULL_TAG,
    };
}
