using Cradlewood.Desktop.Audio;
using Cradlewood.Desktop.Diagnostics;
using Cradlewood.Desktop.Input;
using Cradlewood.Desktop.Platform;
using Cradlewood.Desktop.Rendering;
using Raylib_cs;

namespace Cradlewood.Desktop.Hosting;

/// <summary>The game window: opens it, runs a scene frame by frame, takes the screenshot, closes everything.</summary>
public sealed class DesktopWindow
{
    /// <summary>Window title.</summary>
    public const string TITLE = "Cradlewood";

    /// <summary>Initial window width.</summary>
    public const int WIDTH = 1280;

    /// <summary>Initial window height.</summary>
    public const int HEIGHT = 720;

    /// <summary>Frames per second aimed at.</summary>
    public const int TARGET_FPS = 60;

    // A frame longer than this (a stall, a debugger) is stepped as this much, so the game does not jump.
    private const float MAX_DELTA = 0.1f;

    /// <summary>Runs the scene until it quits, the window closes or the frame count is reached; returns the exit code.</summary>
    public static int Run(IDesktopScene scene, CommandLine options, QuitSignals? signals = null)
    {
        // The fonts' glyphs are rasterised while the window opens.
        using var fontRaster = FontRaster.Start(AppContext.BaseDirectory, FontCache.REGULAR_FILE, FontCache.BOLD_FILE);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampled window: anti-aliasing draws into its own target, chosen once the renderer is known.
        // High-DPI: the frame buffer has the monitor's own pixels, so text and edges stay sharp on a scaled desktop.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WIDTH, HEIGHT, TITLE);
        if (!Raylib.IsWindowReady())
        {
            HostLog.Write("The window could not be opened (no display?). Run under xvfb-run on a machine without one.");
            return 3;
        }
        WindowIcon.Apply();
        // A run that is watched or scripted (a picture, a frame count, a scenario) opens as every other one and leaves
        // the player's remembered window alone.
        bool automated = options.Frames != null || options.ScriptPath != null || options.ScreenshotPath != null;
        var window = new WindowStateKeeper(automated ? null : WindowStateFile.DefaultPath(), HostLog.Write);
        window.Restore();
        Raylib.SetTargetFPS(options.Uncapped ? 0 : TARGET_FPS);
        string rendererName = PostProcess.ReadRendererName();
        HostLog.Write($"Renderer: {rendererName}.");
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Meshes come from two handednesses and from procedural code; drawing both faces keeps them all visible.
        Rlgl.DisableBackfaceCulling();
        // Losing the display ends the process from inside Xlib; the game is saved before that.
        DisplayLoss.Watch(scene.Stop);

        int exitCode = 0;
        using (var textures = new TextureCache())
        using (var meshes = new MeshCache())
        using (var fonts = new FontCache(fontRaster))
        using (var renderer = new RaylibRenderer3D(meshes, textures))
        using (var audio = new RaylibAudio())
        using (var post = new PostProcess(rendererName))
        using (var meter = new FrameMeter(options.PerfLogPath is { } perfLog ? PerfLog.Open(perfLog) : null))
        {
            renderer.FogAllowed = !options.NoFog;
            var clipboard = new RaylibClipboard();
            var platform = new DesktopPlatform(new ProcessLauncher(), UserFolders.FromProcess(), clipboard);
            var context = new RenderContext(renderer, new RaylibCanvasRenderer(textures, fonts), textures, meshes, audio, platform, clipboard)
            {
                PostProcess = post,
            };
            using var input = new RaylibInput();
            int frame = 0;
            bool done = false;
            bool shotRequested = false;
            int shots = 0;
            bool Present(Action draw)
            {
                if (done)
                {
                    return false;
                }

                frame++;
                meter.BeginDraw();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                draw();
                meter.EndDraw();
                meter.DrawOverlay();
                if (shotRequested)
                {
                    // F10: the picture of this frame, numbered, in the pictures folder (or --shots DIR).
                    shotRequested = false;
                    string folder = options.ShotsDirectory ?? UserFolders.FromProcess().Pictures();
                    ScreenCapture.Save(ScreenCapture.NextNumberedPath(folder, ref shots));
                }
                if (options.Frames is { } last && frame >= last)
                {
                    if (options.ScreenshotPath != null && !ScreenCapture.Save(options.ScreenshotPath))
                    {
                        exitCode = 4;
                    }

                    done = true;
                }
                Raylib.EndDrawing();
                if (frame == 1)
                {
                    StartupClock.FirstFrameDrawn();
                }
                textures.EndFrame();
                meshes.EndFrame();
                meter.EndFrame();
                if (Raylib.WindowShouldClose())
                {
                    done = true;
                }

                return !done;
            }
            context.PresentFrame = Present;
            context.Window = window;
            scene.Start(context);
            while (!done)
            {
                InputFrame frameInput = input.Poll();
                shotRequested |= frameInput.ShotPressed;
                if (frameInput.QuitRequested || scene.WantsQuit || signals?.QuitRequested == true)
                {
                    break;
                }

                if (signals?.TakeRaiseRequest() == true)
                {
                    // A second start asked for this window.
                    Raylib.RestoreWindow();
                    Raylib.SetWindowFocused();
                }

                window.Step(frameInput.FullscreenPressed);
                scene.Update(Math.Min(Raylib.GetFrameTime(), MAX_DELTA), frameInput);
                if (scene.WantsQuit)
                {
                    break;
                }

                Present(() => scene.Draw(context));
            }
            if (exitCode == 0)
            {
                exitCode = signals?.QuitRequested == true ? signals.ExitCode : scene.ExitCode;
            }

            scene.Stop();
        }
        window.Save();
        Raylib.CloseWindow();
        return exitCode;
    }
}
