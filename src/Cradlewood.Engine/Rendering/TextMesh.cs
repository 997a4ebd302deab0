using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Rendering;

/// <summary>
/// A label in the world, drawn in its object's XY plane facing -Z (towards a camera that looks along +Z).
/// A line is <c>LineHeight</c> world units tall; lines split at '\n'.
/// </summary>
public sealed class TextMesh : Component, IColorTarget
{
    public string text { get; set; } = "";

    public Color color { get; set; } = Color.white;

    /// <summary>World size of one font unit.</summary>
    public float characterSize { get; set; } = 1f;

    /// <summary>0 means the default of 13.</summary>
    public int fontSize { get; set; }

    public TextMeshAnchor anchor { get; set; } = TextMeshAnchor.UpperLeft;

    public TextMeshAlignment alignment { get; set; } = TextMeshAlignment.Left;

    public float lineSpacing { get; set; } = 1f;

    public bool richText { get; set; } = true;

    /// <summary>Lower draws first.</summary>
    public int sortingOrder { get; set; }

    public int EffectiveFontSize => fontSize > 0 ? fontSize : 13;

    /// <summary>Height of one line of text in world units (before the object's scale).</summary>
    public float LineHeight => characterSize * EffectiveFontSize * 0.1f;

    public string[] Lines => text.Split('\n');

    /// <summary>The styled runs to draw, parsed as every other text is; without rich text the whole text is one plain run. The list is refilled when the text changes: read it, do not keep it.</summary>
    public IReadOnlyList<TextRun> GetRuns() => runs.Get(text, richText, this);

    private RichTextRuns runs;
}
