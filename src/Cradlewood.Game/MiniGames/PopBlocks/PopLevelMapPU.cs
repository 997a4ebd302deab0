using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The level map of "G Pop Levels": open levels start the board, a player without lives gets the lives panel.</summary>
public sealed class PopLevelMapPU : Component
{
    /// <summary>Shown when a level is chosen with no life left: the wait and the new-lives video.</summary>
    public GameObject? noLivesPanel;

    /// <summary>The free-coins panel ("coins_shop_menu").</summary>
    public GameObject? coinsShopMenu;

    public PopGameManagerPU? Manager => Find(PopNamesPU.GAME_MANAGER)?.GetComponent<PopGameManagerPU>();

    public MyLifeTimerPU? LifeTimer => Find(PopRewardsPU.MY_LIFE_TIMER_REWARD)?.GetComponent<MyLifeTimerPU>();

    protected override void Awake()
    {
        noLivesPanel?.SetActive(false);
        coinsShopMenu?.SetActive(false);
    }

    public bool IsUnlocked(int level) => Manager?.Progress.IsUnlocked(level) ?? level == 1;

    /// <summary>A level button: locked levels do nothing, no lives opens the lives panel, otherwise the board opens.</summary>
    public void ChooseLevel(int level)
    {
        var manager = Manager;
        if (manager == null || !manager.Progress.IsUnlocked(level))
        {
            return;
        }
        var lives = LifeTimer;
        if (lives != null && !lives.CanPlay)
        {
            noLivesPanel?.SetActive(true);
            return;
        }
        manager.PlayLevel(level, lives);
    }

    public void PlayNewLivesVideo() => PopHubPU.PlayVideoAd(Host, PopRewardsPU.REWARD_POP_UP_NEW_LIFES);

    public void HideNoLives() => noLivesPanel?.SetActive(false);

    public void ShowCoinsShop() => coinsShopMenu?.SetActive(true);

    public void HideCoinsShop() => coinsShopMenu?.SetActive(false);
}
