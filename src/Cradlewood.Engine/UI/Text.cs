using Cradlewood.Engine.Rendering;

namespace Cradlewood.Engine.UI;

/// <summary>A label: the raw text (markup kept), font size, alignment and wrapping.</summary>
public sealed class Text : Graphic
{
    private string textValue = "";

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>Name of the font the renderer should use; empty for the default font.</summary>
    public string font = "";

    public int fontSize = 14;

    public FontStyle fontStyle = FontStyle.Normal;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    public float lineSpacing = 1f;

    public bool supportRichText = true;

    /// <summary>Shrink or grow the font between the min and max sizes to fit the rect (the renderer decides the size).</summary>
    public bool resizeTextForBestFit;

    public int resizeTextMinSize = 10;

    public int resizeTextMaxSize = 40;

    public Text()
    {
        color = new Color(0.196f, 0.196f, 0.196f);
    }

    /// <summary>The styled runs to draw; without rich text the whole text is one plain run. The list is refilled when the text changes: read it, do not keep it.</summary>
    public IReadOnlyList<TextRun> GetRuns() => runs.Get(textValue, supportRichText, this);

    private RichTextRuns runs;

    /// <summary>What the player reads: the text without its markup.</summary>
    public string VisibleText => supportRichText ? RichText.StripTags(textValue) : textValue;

    /// <summary>0, 0.5 or 1 across the rect for the alignment's column.</summary>
    public float HorizontalAlign => (int)alignment % 3 * 0.5f;

    /// <summary>1, 0.5 or 0 up the rect for the alignment's row (upper is 1).</summary>
    public float VerticalAlign => 1f - (int)alignment / 3 * 0.5f;
}
