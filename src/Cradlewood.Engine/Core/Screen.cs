namespace Cradlewood.Engine.Core;

/// <summary>The size of the window (or of the headless screen) in pixels.</summary>
public sealed class Screen
{
    public int width { get; private set; } = 1280;
    public int height { get; private set; } = 720;

    public void SetSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
