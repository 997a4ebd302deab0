/*
 * Assembles the level map scene on a single root, after making sure the long-lived objects exist.
 * The map component receives its no-lives and coin shop panels as children of that root.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.minigames.popblocks;

public static partial class PopBlocksScenes
{
    private static void BuildLevels(Scene scene)
    {
        EnsureLongLivedObjects(scene);
        var root = scene.Create("Pop_Levels");
        root.AddComponent<PopRoomCheckPU>();
        var home = root.AddComponent<PopGoHomePU>();
        home.destroySceneObj = root.AddComponent<DestroySceneObjPU>();
        var map = root.AddComponent<PopLevelMapPU>();
        map.noLivesPanel = new GameObject("No_Lives", root.transform);
        map.coinsShopMenu = new GameObject(PopRewardsPU.COINS_SHOP_MENU, root.transform);
        map.coinsShopMenu.AddComponent<CoinsShopMenuPU>();
    }
}
