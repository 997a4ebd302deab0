using EngineRun = Cradlewood.Engine.Rendering.TextRun;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Turns the runs the engine parsed into the runs the renderer draws: colours as raylib bytes, sizes in pixels.</summary>
public static class EngineTextRuns
{
    /// <param name="runs">The text's runs from the engine.</param>
    /// <param name="pixelsPerUnit">Pixels per unit of the text's size.</param>
    /// <param name="alpha">The text's own opacity, which fades the coloured runs with it.</param>
    /// <param name="runColours">False for an outline or shadow copy: every run takes the copy's colour.</param>
    public static List<Rendering.TextRun> ToDraw(IReadOnlyList<EngineRun> runs, float pixelsPerUnit, float alpha, bool runColours = true)
    {
        var draw = new List<Rendering.TextRun>(runs.Count);
        ToDraw(runs, pixelsPerUnit, alpha, runColours, draw);
        return draw;
    }

    /// <summary>The same runs into <paramref name="draw"/>, which is cleared first: the drawers reuse one list every frame.</summary>
    public static void ToDraw(IReadOnlyList<EngineRun> runs, float pixelsPerUnit, float alpha, bool runColours, List<Rendering.TextRun> draw)
    {
        draw.Clear();
        for (int i = 0; i < runs.Count; i++)
        {
            EngineRun run = runs[i];
            Raylib_cs.Color? color = runColours && run.color is { } c ? EngineTextures.ToRaylib(c.WithAlpha(c.a * alpha)) : null;
            draw.Add(new Rendering.TextRun(run.text, color, run.bold, run.size is { } s ? s * pixelsPerUnit : null));
        }
    }
}
