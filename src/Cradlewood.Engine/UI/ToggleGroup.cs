/*
 * Holds a set of toggles that exclude one another: they join through Register and leave through
 * Unregister, and NotifyToggleOn switches off those that are on besides the given one.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless allowSwitchOff).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle on, bool sendCallback = true)
    {
        // Loops over a copy, because a listener that changes the list mid-loop would make the
        // enumerator throw.
        foreach (var t in toggles.ToArray())
        {
            if (t != on && t.isOn)
            {
                if (sendCallback)
                {
                    t.isOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
    }

    public bool AnyTogglesOn() => toggles.Exists(t => t.isOn);

    /// <summary>
    /// A clone starts with no toggles and gains them only through Register.
    /// </summary>
    protected override void OnCloned(Component original) => toggles.Clear();
}
