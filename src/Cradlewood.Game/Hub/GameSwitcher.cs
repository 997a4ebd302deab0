using System.Collections;
using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Hub;

/// <summary>Loads a mini game or the bathroom over the room, and brings the room back when it closes.</summary>
public sealed partial class GameSwitcher : Component
{
    public const string SCENE_MAIN = "Main";
    public const string SCENE_BATHROOM = "Bathroom";
    public const string GAME_PUZZLE = "G Puzzle";
    public const string GAME_BALL_SHOOTER = "G Ball Shooter";
    public const string GAME_ROCKET_MOVE = "G Roruva Vere";
    public const string SCENE_LOADER_POPUP = "G Pop Loader";
    public const string SCENE_LEVELS_POPUP = "G Pop Levels";
    public const string SCENE_GAME_POPUP = "G Pop Game";

    public Main? main;

    /// <summary>Told to the player when a mini game of the games form is not in this build yet.</summary>
    public const string TEXT_COMING_SOON = "This game is coming soon!";

    /// <summary>The loading screen; built on first use when the scene sets none.</summary>
    public GameObject? loading;

    /// <summary>The room's audio listener object; the room's listener is found when the scene sets none.</summary>
    public GameObject? defaultAudioListener;

    /// <summary>The root of the room's visible objects (not "Main", not this object, not "Values_Scene_Game").</summary>
    public GameObject? mainGameObj;

    public string LastOpenedSceneGame = "";

    /// <summary>The load that the loading screen shows the progress of; null when none runs.</summary>
    public SceneOperation? LoadingOperation { get; private set; }

    /// <summary>The loading screen is up (from the load until the loaded scene takes over).</summary>
    public bool IsLoadingShown => loading != null && loading.activeSelf;

    /// <summary>No scene is shown or loading over the room: the room is the topmost scene and has the back key.</summary>
    public bool IsRoomOnTop => !IsLoadingShown && Host.Scenes.LoadedScenes.Count <= 1;

    public void ShowSceneGame(string sceneName) => StartRoutine(IShowSceneGame(sceneName));

    public void CloseSceneGame() => StartRoutine(ICloseSceneGame());

    public IEnumerator IShowSceneGame(string sceneName)
    {
        LastOpenedSceneGame = sceneName;
        var forms = main?.m_Forms;
        if (forms != null && forms.IsFormShowed)
        {
            forms.HideForm();
        }
        yield return new WaitUntil(() => forms == null || !forms.IsFormShowed);

        ShowLoading(true);
        main?.characterValues?.SavePrefs();
        yield return WaitForEndOfFrame.Instance;

        if (!Host.Scenes.IsRegistered(sceneName))
        {
            // A mini game that is not part of this build: the room stays as it was.
            Log.Warning($"Scene \"{sceneName}\" is not in this build.");
            ShowLoading(false);
            main?.hint?.Show(main.hint.iconWarning, TEXT_COMING_SOON);
            yield break;
        }
        // The managers on "Main" stay active under the scene, so the needs keep falling.
        mainGameObj?.SetActive(false);
        HideRoomInterface();
        LoadingOperation = Host.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        SetRoomListener(false);
    }

    public IEnumerator ICloseSceneGame()
    {
        ShowLoading(false);
        yield return WaitForEndOfFrame.Instance;
        mainGameObj?.SetActive(true);
        ShowRoomInterface();
        foreach (var scene in Host.Scenes.LoadedScenes.ToArray())
        {
            if (scene.name != SCENE_MAIN)
            {
                Host.Scenes.UnloadSceneAsync(scene.name);
            }
        }
        ShowFog(true);
        SetRoomListener(true);
        if (LastOpenedSceneGame == SCENE_BATHROOM)
        {
            ReadBackBathroomValues();
        }
        // Only the particles: a level-up screen the player has not confirmed stays for them to see at home.
        main?.levelUp?.particlesEmbersHeavy?.SetActive(false);
    }

    /// <summary>The bathroom wrote cleanliness and experience to the store; show them at once.</summary>
    private void ReadBackBathroomValues()
    {
        var values = main?.characterValues;
        if (values == null)
        {
            return;
        }
        values.UpdateDirtyPref();
        values.UpdateXPPref();
        values.UpdateGUIDirtyPercent();
        values.UpdateGUILevelXP();
        main?.m_ShopManager?.UpdateDirtyTexture();
    }

    public void ShowLoading(bool show)
    {
        if (show)
        {
            if (loading == null && gameObject.scene != null)
            {
                loading = LoadingScreen.Build(gameObject.scene);
                loading.GetComponent<LoadingScreen>()!.switcher = this;
            }
        }
        else
        {
            LoadingOperation = null;
        }
        loading?.SetActive(show);
    }

    public void ShowFog(bool show) => Host.RenderSettings.fog = show;

    /// <summary>The loaded scene brings its own listener; the room's one is switched, not its object, which holds the room's sounds.</summary>
    private void SetRoomListener(bool on)
    {
        foreach (var listener in RoomListener()?.GetComponents<AudioListener>() ?? Array.Empty<AudioListener>())
        {
            listener.enabled = on;
        }
    }

    private GameObject? RoomListener()
    {
        if (defaultAudioListener == null)
        {
            foreach (var listener in Host.FindObjectsOfType<AudioListener>(true))
            {
                if (listener.gameObject.scene == gameObject.scene)
                {
                    defaultAudioListener = listener.gameObject;
                    break;
                }
            }
        }
        return defaultAudioListener;
    }
}
