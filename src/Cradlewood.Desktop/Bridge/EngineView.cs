using Cradlewood.Desktop.Hosting;
using Cradlewood.Engine.Core;
using Raylib_cs;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Draws a running engine into the window: its cameras, then its canvases, in the letterboxed game area.</summary>
public sealed class EngineView
{
    private static readonly Color background = new(24, 26, 32, 255);

    private readonly WorldDrawer world;
    private readonly CanvasDrawer canvases;

    /// <summary>Draws with the window's renderers.</summary>
    public EngineView(RenderContext context)
    {
        world = new WorldDrawer(context.Renderer3D, context.Textures, context.Canvas);
        canvases = new CanvasDrawer(context.Canvas, context.Textures);
    }

    /// <summary>The game's area in the window for the host's current scenes.</summary>
    public static Raylib_cs.Rectangle Area(GameHost host, int windowWidth, int windowHeight) =>
        Letterbox.Compute(windowWidth, windowHeight, Letterbox.PortraitReference(host));

    /// <summary>The game's area, finding the host's canvases into <paramref name="canvases"/> (reused every frame).</summary>
    public static Raylib_cs.Rectangle Area(GameHost host, int windowWidth, int windowHeight, List<Cradlewood.Engine.UI.Canvas> canvases) =>
        Letterbox.Compute(windowWidth, windowHeight, Letterbox.PortraitReference(host, canvases));

    /// <summary>Draws one frame of the host.</summary>
    public void Draw(GameHost host, RenderContext context, Raylib_cs.Rectangle area)
    {
        context.PostProcess?.BeginScene();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangleRec(area, background);
        world.Draw(host, area, context.Width, context.Height);
        context.PostProcess?.EndWorld();
        canvases.Draw(host, area);
        context.PostProcess?.EndScene();
    }
}
