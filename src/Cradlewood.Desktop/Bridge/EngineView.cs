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
        if (!FirstCameraFillsArea(host))
        {
            Raylib.DrawRectangleRec(area, background);
        }
        world.Draw(host, area, context.Width, context.Height);
        context.PostProcess?.EndWorld();
        canvases.Draw(host, area);
        context.PostProcess?.EndScene();
    }

    // The first camera clears all of the game's area with its own colour: a fill under it would only be overdrawn,
    // and a full-window fill is a noticeable part of a frame in software GL.
    private static bool FirstCameraFillsArea(GameHost host)
    {
        IReadOnlyList<Cradlewood.Engine.Rendering.Camera> cameras = host.AllCameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            Cradlewood.Engine.Rendering.Camera camera = cameras[i];
            if (camera.targetTexture != null)
            {
                continue;
            }

            var r = camera.rect;
            return camera.clearFlags is Cradlewood.Engine.Rendering.CameraClearFlags.SolidColor or Cradlewood.Engine.Rendering.CameraClearFlags.Skybox
                && r.x <= 0f && r.y <= 0f && r.x + r.width >= 1f && r.y + r.height >= 1f;
        }
        return false;
    }
}
