namespace Cradlewood.Desktop.Rendering;

/// <summary>Measures text for layout with the UI fonts at a base size; a run's own size and boldness win.</summary>
public readonly struct FontMeasure : ITextMeasure
{
    private readonly FontText text;
    private readonly float size;
    private readonly bool bold;

    /// <summary>Measures with <paramref name="text"/> at <paramref name="size"/> pixels, bold when <paramref name="bold"/>.</summary>
    public FontMeasure(FontText text, float size, bool bold)
    {
        this.text = text;
        this.size = size;
        this.bold = bold;
    }

    /// <inheritdoc />
    public float Width(ReadOnlySpan<char> span, in TextRun run) => text.Measure(span, run.Size ?? size, run.Bold || bold).X;
}
