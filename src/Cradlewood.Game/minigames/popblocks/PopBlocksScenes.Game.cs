/*
 * Assembles the scene in which a level is played, after making sure the long-lived objects exist.
 * The components share one root, and the three result panels are its children, handed to the board
 * through its fields.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.minigames.popblocks;

public static partial class PopBlocksScenes
{
    private static void BuildGame(Scene scene)
    {
        EnsureLongLivedObjects(scene);
        var root = scene.Create("Pop_Game");
        root.AddComponent<PopRoomCheckPU>();
        var home = root.AddComponent<PopGoHomePU>();
        home.destroySceneObj = root.AddComponent<DestroySceneObjPU>();
        var board = root.AddComponent<PopBoardPlayPU>();
        board.winPanel = new GameObject("Level_Won", root.transform);
        board.losePanel = new GameObject("Level_Lost", root.transform);
        board.outOfMovesPanel = new GameObject(PopRewardsPU.OUT_OF_MOVES, root.transform);
        board.outOfMovesPanel.AddComponent<OutOfMovesPU>().board = board;
    }
}
