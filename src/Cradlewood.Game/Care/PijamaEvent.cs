/*
 * Runs the change into pajamas at bedtime and out of them on waking, each with the same particle
 * burst. IDressPijamaAndSleep is a routine that its caller has to start, while WakeUpTakePijamaOff
 * starts the burst itself. The chosen name is kept in the character values, from which
 * PutPijamaOnIfSleeping restores the outfit.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Care;

/// <summary>Dresses the baby in pajamas with a burst of rainbow particles and sends it to bed; undresses it on waking.</summary>
public sealed class PijamaEvent : Component
{
    public const float PARTICLES_EMIT_TIME = 1.0f;
    public const float PARTICLES_FADE_TIME = 2.0f;

    public Main? main;
    public GameObject?[] psRainbow = Array.Empty<GameObject?>();
    public string TempPijamaName = "";

    public IEnumerator IDressPijamaAndSleep(string pijamaName)
    {
        TempPijamaName = pijamaName;
        if (main?.characterValues != null)
        {
            main.characterValues.LastSelectedPijama = pijamaName;
        }
        main?.m_MainBaby?.StartSleepEvent();
        main?.mainGUIManager?.HideSlider();
        main?.mainGUIManager?.ShowMainGUIButtons();
        main?.m_ShopManager?.SetPijama(pijamaName);
        // Sent after StartSleepEvent, so it reports the state that call left behind; without a
        // baby it sends false.
        main?.networkManager?.SyncLocalPlayerState(Multiplayer.NetworkManager.UPDATE_STATE_SLEEP, main.m_MainBaby?.isSleeping ?? false);
        yield return IParticles();
    }

    /// <summary>A preview was undone: a sleeping baby gets its pajamas back.</summary>
    public void PutPijamaOnIfSleeping()
    {
        if (main?.characterValues is { SleepStatus: true } values)
        {
            main?.m_ShopManager?.SetPijama(values.LastSelectedPijama);
        }
    }

    public void WakeUpTakePijamaOff()
    {
        var shop = main?.m_ShopManager;
        // Without character values the body falls back to 0.
        shop?.PreviewBody(main?.characterValues?.LastSelectedBody ?? 0);
        shop?.ResetClothes();
        StartRoutine(IParticles());
    }

    private IEnumerator IParticles()
    {
        foreach (var ps in psRainbow)
        {
            ps?.SetActive(true);
            ps?.GetComponent<ParticleSystem>()?.Play();
        }
        yield return new WaitForSeconds(PARTICLES_EMIT_TIME);
        foreach (var ps in psRainbow)
        {
            // Emission stops at 1 second, but the objects stay active for 2 more so that particles
            // already out can fade; they are switched off at 3 seconds.
            ps?.GetComponent<ParticleSystem>()?.Stop(true);
        }
        yield return new WaitForSeconds(PARTICLES_FADE_TIME);
        foreach (var ps in psRainbow)
        {
            ps?.SetActive(false);
        }
    }
}
