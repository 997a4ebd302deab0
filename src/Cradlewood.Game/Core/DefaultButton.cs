using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.Core;

/// <summary>The button of a form that Space and Enter press: its OK, or its close button when it has no OK.</summary>
public sealed class DefaultButton : Component
{
    public Button? button;

    /// <summary>Makes the named button under the form its default.</summary>
    public static void Set(GameObject form, string buttonName)
    {
        var d = form.GetComponent<DefaultButton>() ?? form.AddComponent<DefaultButton>();
        d.button = form.transform.FindDeep(buttonName)?.GetComponent<Button>();
    }
}
