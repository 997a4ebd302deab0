namespace Cradlewood.Engine.Rendering;

/// <summary>The parsed runs of one text, parsed again only when the text or its rich-text switch changes.</summary>
/// <remarks>
/// A struct held in a mutable field of its component. The list is refilled in place, so a label whose number
/// changes every frame makes no new list; a copied component still holds the original's list, and is told apart
/// by its owner, so it starts one of its own instead of sharing it.
/// </remarks>
internal struct RichTextRuns
{
    private List<TextRun>? runs;
    private object? owner;
    private string? source;
    private bool rich;

    // Renderers ask every frame; strings are immutable, so the same reference means the same runs.
    public IReadOnlyList<TextRun> Get(string text, bool richText, object owner)
    {
        if (!ReferenceEquals(this.owner, owner))
        {
            runs = null;
            this.owner = owner;
        }
        if (runs != null && rich == richText && !ReferenceEquals(source, text) && string.Equals(source, text, StringComparison.Ordinal))
        {
            // Game code often builds the same label again each frame ("12%", a timer within its second).
            source = text;
        }
        if (runs == null || !ReferenceEquals(source, text) || rich != richText)
        {
            runs ??= new List<TextRun>();
            if (richText)
            {
                RichText.Parse(text, runs);
            }
            else
            {
                runs.Clear();
                if (text.Length > 0)
                {
                    runs.Add(new TextRun(text, null, false, false, null));
                }
            }
            source = text;
            rich = richText;
        }
        return runs;
    }
}
