using Cradlewood.Engine.Core;

namespace Cradlewood.Game.MiniGames.PopBlocks;

/// <summary>The module's long-lived manager on "GameManager": the open levels, the level chosen, and the switch between map and board.</summary>
public sealed class PopGameManagerPU : Component
{
    public PopProgressPU Progress { get; private set; } = new();

    /// <summary>The level the board plays; 1 until one is chosen on the map.</summary>
    public int SelectedLevel { get; private set; } = 1;

    protected override void Awake() => Progress = PopProgressPU.Load(Prefs, Log);

    /// <summary>Chooses a level on the map: an open level with a life left opens the board.</summary>
    public bool PlayLevel(int level, MyLifeTimerPU? lives)
    {
        if (!Progress.IsUnlocked(level) || (lives != null && !lives.CanPlay))
        {
            return false;
        }
        SelectedLevel = level;
        Switch(PopNamesPU.SCENE_GAME_POPUP);
        return true;
    }

    /// <summary>The level after the chosen one, when it is open (the win panel's next button).</summary>
    public bool PlayNextLevel(MyLifeTimerPU? lives) => PlayLevel(SelectedLevel + 1, lives);

    /// <summary>Plays the chosen level again on a new board.</summary>
    public void Replay() => Switch(PopNamesPU.SCENE_GAME_POPUP);

    /// <summary>Back from the board to the map.</summary>
    public void OpenMap() => Switch(PopNamesPU.SCENE_LEVELS_POPUP);

    public void LevelWon(int level)
    {
        Progress.LevelWon(level);
        Progress.Save(Prefs);
    }

    /// <summary>The map or the board in place of whichever of them is shown; the room and the loader stay.</summary>
    private void Switch(string to)
    {
        // Both run at the start of the next frame, the unloads first.
        foreach (var scene in Host.Scenes.LoadedScenes)
        {
            if (scene.name is PopNamesPU.SCENE_LEVELS_POPUP or PopNamesPU.SCENE_GAME_POPUP)
            {
                Host.Scenes.UnloadSceneAsync(scene.name);
            }
        }
        Host.Scenes.LoadSceneAsync(to, LoadSceneMode.Additive);
    }
}
