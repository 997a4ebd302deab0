/*
 * Records the level given to Show, then activates the form and plays its opening animation; Hide
 * only deactivates the form, so ShownLevel keeps its last value.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The level-up screen.</summary>
public sealed class LevelUp : Component
{
    public Main? main;
    public GameObject? form;

    public int ShownLevel { get; private set; }

    public void Show(int newLevel)
    {
        ShownLevel = newLevel;
        form?.SetActive(true);
        UiStates.Play(form, MainPrefs.ANIMATION_OPEN);
    }

    public void Hide() => form?.SetActive(false);
}
