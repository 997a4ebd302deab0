namespace Cradlewood.Engine.Rendering;

/// <summary>The parsed runs of one text, parsed again only when the text or its rich-text switch changes.</summary>
/// <remarks>A struct held in a mutable field, so that a copied component gets its own cache, not a shared one.</remarks>
internal struct RichTextRuns
{
    private IReadOnlyList<TextRun>? runs;
    private string? source;
    private bool rich;

    // Renderers ask every frame; strings are immutable, so the same reference means the same runs.
    public IReadOnlyList<TextRun> Get(string text, bool richText)
    {
        if (runs != null && rich == richText && !ReferenceEquals(source, text) && string.Equals(source, text, StringComparison.Ordinal))
        {
            // Game code often builds the same label again each frame ("12%", a timer within its second).
            source = text;
        }
        if (runs == null || !ReferenceEquals(source, text) || rich != richText)
        {
            runs = richText ? RichText.Parse(text) : text.Length == 0 ? Array.Empty<TextRun>() : new[] { new TextRun(text, null, false, false, null) };
            source = text;
            rich = richText;
        }
        return runs;
    }
}
