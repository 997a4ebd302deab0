namespace Cradlewood.Desktop.Rendering;

/// <summary>Measures a stretch of text in a run's style, in pixels; a struct measurer keeps layout free of closures.</summary>
public interface ITextMeasure
{
    /// <summary>The width of <paramref name="text"/> set in the style of <paramref name="run"/>.</summary>
    float Width(ReadOnlySpan<char> text, in TextRun run);
}
