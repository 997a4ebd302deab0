/*
 * Reads the saved tutorial flag in Initialize; a missing key reads as 0 and so counts as
 * unfinished, and setting IsTutorialFinished afterwards changes only memory, not the preference.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The guided first steps; finished once "Pref_tutorial_mode" holds 1.</summary>
public sealed class TutorialManager : Component
{
    public const string KEY_TUTORIAL_MODE = "Pref_tutorial_mode";

    public Main? main;

    public bool IsTutorialFinished { get; set; }

    public void Initialize(Main root)
    {
        main = root;
        IsTutorialFinished = Prefs.GetInt(KEY_TUTORIAL_MODE, 0) == 1;
    }
}
