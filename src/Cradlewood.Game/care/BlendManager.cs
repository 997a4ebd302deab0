/*
 * Holds a working copy of the baby's saved eye style, taken from the room root when Initialize
 * runs.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.care;

/// <summary>Eye style and blinking of the baby.</summary>
public sealed class BlendManager : Component
{
    public Main? main;
    public int LastSelectedEyesStyleTemp;

    public void Initialize(Main root)
    {
        main = root;
        // Falls back to style 0 when the root has no character values.
        LastSelectedEyesStyleTemp = root.characterValues?.LastSelectedEyesStyle ?? 0;
    }
}
