using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;
using Cradlewood.Game.Art.Care;

namespace Cradlewood.Game.Care;

/// <summary>The readable name under an item's picture on the shelf.</summary>
public sealed class ItemLabel : Component
{
    public Text? text;

    public string Shown { get; private set; } = "";

    public void Show(string item)
    {
        Shown = ItemLooks.Of(item).Label;
        text ??= GetComponent<Text>();
        if (text != null)
        {
            text.text = Shown;
        }
    }
}
