using Cradlewood.Engine.Core;
using Cradlewood.Game.core;
using Tessellon;

namespace Cradlewood.Game.hub;

/// <summary>The room's bridge object that loaded scenes pay their coins into and ask about the game of the day.</summary>
public sealed class ValuesSceneGame : Component, ICoinHandBackP
{
    public Main? main;

    /// <summary>Adds coins to the room's balance at once.</summary>
    public void UpdateCoinsCount(int value) => main?.characterValues?.UpdateCoins(value, true);

    /// <summary>
    /// For a scene that pays through the room's object rather than its own counter: the payment goes through the
    /// counter of the scene shown over the room, so the game of the day still pays double.
    /// </summary>
    public void UpdateCoinsCount(int value, bool resetPreviousScore)
    {
        var shown = ShownSceneCounter();
        if (shown != null)
        {
            shown.UpdateCoinsCount(value, resetPreviousScore);
        }
        else
        {
            UpdateCoinsCount(value);
        }
    }

    public void ResetCoinsCount() => ShownSceneCounter()?.ResetCoinsCount();

    private ValuesSceneGameTemp? ShownSceneCounter()
    {
        var scenes = Host.Scenes.LoadedScenes;
        for (int i = scenes.Count - 1; i >= 0; i--)
        {
            if (scenes[i] == gameObject.scene)
            {
                continue;
            }
            foreach (var root in scenes[i].RootObjects)
            {
                if (root.GetComponent<ValuesSceneGameTemp>() is { } temp)
                {
                    return temp;
                }
            }
        }
        return null;
    }

    /// <summary>The game of the day; Puzzle while the daily reward has drawn none.</summary>
    public MiniGames GetLastSelectedDailyGame()
    {
        var daily = main?.m_DailyReward;
        return daily == null ? MiniGames.Puzzle : (MiniGames)(int)daily.LastDailyX2GameRewad;
    }

    /// <summary>The game started last; Puzzle when none was started since the room began.</summary>
    public MiniGames GetCurrentPlayedGame()
    {
        var daily = main?.m_DailyReward;
        return daily == null ? MiniGames.Puzzle : (MiniGames)(int)daily.CurrentPlayedGame;
    }
}
