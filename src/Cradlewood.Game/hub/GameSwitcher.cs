/*
 * Moves the player from the room to an additively loaded scene and back, as two routines the
 * caller has to run. IShowSceneGame closes an open form, saves the character's prefs and hides
 * mainGameObj before it starts the load; ICloseSceneGame shows mainGameObj again and unloads the
 * other scenes. LastOpenedSceneGame links the two, since the name stored on opening decides
 * whether closing refreshes the dirt and XP values.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.hub;

/// <summary>Loads a mini game or the bathroom over the room, and brings the room back when it closes.</summary>
public sealed class GameSwitcher : Component
{
    public Main? main;
    public GameObject? mainGameObj;
    public GameObject? loadingScreen;

    public string LastOpenedSceneGame = "";

    public IEnumerator IShowSceneGame(string sceneName)
    {
        LastOpenedSceneGame = sceneName;
        var forms = main?.m_Forms;
        if (forms != null && forms.IsFormShowed)
        {
            forms.HideForm();
        }
        // Resumes only once the form reports that it is no longer shown; with no forms object the
        // condition holds at once.
        yield return new WaitUntil(() => forms == null || !forms.IsFormShowed);
        loadingScreen?.SetActive(true);
        main?.characterValues?.SavePrefs();
        yield return WaitForEndOfFrame.Instance;
        if (!Host.Scenes.IsRegistered(sceneName))
        {
            // The scene belongs to a part of the game that is not in this build yet.
            Log.Warning($"Scene \"{sceneName}\" is not in this build.");
            loadingScreen?.SetActive(false);
            yield break;
        }
        mainGameObj?.SetActive(false);
        Host.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
    }

    public IEnumerator ICloseSceneGame()
    {
        loadingScreen?.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        mainGameObj?.SetActive(true);
        // ToArray walks a copy, because unloading a scene can change LoadedScenes during the loop.
        foreach (var scene in Host.Scenes.LoadedScenes.ToArray())
        {
            if (scene.name != MainPrefs.SCENE_MAIN)
            {
                Host.Scenes.UnloadSceneAsync(scene.name);
            }
        }
        var values = main?.characterValues;
        if (LastOpenedSceneGame == MainPrefs.SCENE_BATHROOM && values != null)
        {
            values.UpdateDirtyPref();
            values.UpdateXPPref();
            values.UpdateGUIDirtyPercent();
            values.UpdateGUILevelXP();
            main?.m_ShopManager?.UpdateDirtyTexture();
        }
    }
}
