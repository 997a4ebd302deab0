using Cradlewood.Desktop.Audio;
using Cradlewood.Desktop.Platform;
using Cradlewood.Desktop.Rendering;
using Raylib_cs;

namespace Cradlewood.Desktop.Hosting;

/// <summary>The window's services, handed to the scene that draws.</summary>
public sealed class RenderContext
{
    /// <summary>Groups the services.</summary>
    public RenderContext(RaylibRenderer3D renderer3D, RaylibCanvasRenderer canvas, TextureCache textures, MeshCache meshes,
        RaylibAudio audio, DesktopPlatform platform, Cradlewood.Engine.Platform.IClipboard clipboard)
    {
        Clipboard = clipboard;
        Renderer3D = renderer3D;
        Canvas = canvas;
        Textures = textures;
        Meshes = meshes;
        Audio = audio;
        Platform = platform;
    }

    /// <summary>The lit 3D renderer.</summary>
    public RaylibRenderer3D Renderer3D { get; }

    /// <summary>The 2D overlay renderer.</summary>
    public RaylibCanvasRenderer Canvas { get; }

    /// <summary>GPU textures.</summary>
    public TextureCache Textures { get; }

    /// <summary>GPU meshes.</summary>
    public MeshCache Meshes { get; }

    /// <summary>Anti-aliasing of the drawn scene; null where the scene is drawn straight into the window.</summary>
    public PostProcess? PostProcess { get; init; }

    /// <summary>Sound output.</summary>
    public RaylibAudio Audio { get; }

    /// <summary>Operating system services.</summary>
    public DesktopPlatform Platform { get; }

    /// <summary>
    /// Draws one whole frame in the window with the given drawing, outside the window's own loop (a scenario that steps
    /// the game itself); false once the window is closed or has shown all the frames asked for.
    /// </summary>
    public Func<Action, bool> PresentFrame { get; internal set; } = _ => false;

    /// <summary>The window's place, size and fullscreen, which the game may ask for.</summary>
    public WindowStateKeeper? Window { get; internal set; }

    /// <summary>The system clipboard.</summary>
    public Cradlewood.Engine.Platform.IClipboard Clipboard { get; }

    /// <summary>Window width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Window height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Seconds since the window opened (for animation of the host's own drawings).</summary>
    public double Time => Raylib.GetTime();
}
