/*
 * Shows or hides the how-to-play form: IShowHowToPlayForm is an iterator that waits a fixed delay
 * before it sets the form's active flag and plays the matching animation, while OK hides the form
 * at once.
 */
using System.Collections;
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The how-to-play form.</summary>
public sealed class HowToPlayManager : Component
{
    public Main? main;
    public GameObject? form;

    public bool IsActive => form != null && form.activeSelf;

    // The name is spelled so.
    public void Initliaze(Main root) => main = root;

    public IEnumerator IShowHowToPlayForm(bool show)
    {
        yield return new WaitForSeconds(Forms.CLOSE_TIMER_MAX_DELAY);
        form?.SetActive(show);
        UiStates.Play(form, show ? MainPrefs.ANIMATION_OPEN : MainPrefs.ANIMATION_CLOSE);
    }

    public void OK() => form?.SetActive(false);
}
