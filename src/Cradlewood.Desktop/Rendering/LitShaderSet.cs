namespace Cradlewood.Desktop.Rendering;

/// <summary>The variants of the lit shader, compiled when first needed; each gets a view's values before its first draw in it.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly LitShaderProgram?[] programs = new LitShaderProgram?[LitShader.VARIANTS];
    private int viewStamp;
    private ViewCamera? camera;
    private SceneLighting? lighting;

    /// <summary>A new view starts: every variant takes its values again before drawing in it.</summary>
    public void BeginView(ViewCamera view, SceneLighting sceneLighting)
    {
        viewStamp++;
        camera = view;
        lighting = sceneLighting;
    }

    /// <summary>The variant with these features, holding the current view's values.</summary>
    public LitShaderProgram Get(LitFeatures features)
    {
        LitShaderProgram program = programs[(int)features] ??= new LitShaderProgram(features);
        if (program.ViewStamp != viewStamp && camera != null && lighting != null)
        {
            program.Apply(camera, lighting);
            program.ViewStamp = viewStamp;
        }
        return program;
    }

    public void Dispose()
    {
        foreach (LitShaderProgram? program in programs)
        {
            program?.Dispose();
        }

        Array.Clear(programs);
    }
}
