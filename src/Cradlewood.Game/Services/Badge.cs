using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Game.Services;

/// <summary>The cross-promotion badge: it only hides its slot, so its button is never visible.</summary>
public sealed class Badge : Component
{
    public Main? main;
    public GameObject? badgeSlot;

    public void Initialize(Main root)
    {
        main = root;
        badgeSlot?.SetActive(false);
    }
}
