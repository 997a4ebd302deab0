using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>The tints of a control by state, multiplied into its target graphic's colour when drawn.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>The visual state of a control.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
