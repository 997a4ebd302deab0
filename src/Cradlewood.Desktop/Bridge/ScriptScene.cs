using Cradlewood.Desktop.Hosting;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Scripting;
using Raylib_cs;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Plays a scenario in the window: the runner steps the game, and every stepped frame is shown as it runs.</summary>
public sealed class ScriptScene : IDesktopScene
{
    private readonly CommandLine options;
    private RenderContext? context;
    private EngineView? view;
    private SoundPlayer? sounds;
    private GameHost? last;
    private bool played;
    private Action? drawLast;

    /// <summary>Takes the script, data folder, seed and scene from the options.</summary>
    public ScriptScene(CommandLine options) => this.options = options;

    /// <inheritdoc />
    public bool WantsQuit { get; private set; }

    /// <inheritdoc />
    public int ExitCode { get; private set; }

    /// <inheritdoc />
    public void Start(RenderContext renderContext)
    {
        context = renderContext;
        view = new EngineView(renderContext);
        sounds = new SoundPlayer(renderContext.Audio);
    }

    /// <inheritdoc />
    public void Update(float deltaTime, InputFrame input)
    {
        if (played)
        {
            // After the scenario the last picture stays up only while frames are still owed to a screenshot.
            WantsQuit = options.Frames == null;
            return;
        }
        played = true;
        string text;
        try
        {
            text = ScenarioScript.ReadFile(options.ScriptPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            HostLog.Write($"Cannot read the script \"{options.ScriptPath}\": {e.Message}");
            ExitCode = ScenarioRunner.EXIT_ERROR;
            WantsQuit = true;
            return;
        }
        bool temporary = string.IsNullOrWhiteSpace(options.DataDirectory);
        string folder = temporary ? Path.Combine(Path.GetTempPath(), "cradlewood-scenario-" + Guid.NewGuid().ToString("N")) : options.DataDirectory!;
        var runner = new ScenarioRunner(new DesktopGameApplication(options.SceneName), folder, Console.Out, options.Seed ?? 1);
        foreach (var (key, value) in options.Settings)
        {
            runner.Settings.Set(key, value);
        }

        bool showing = true;
        // A scenario sees the same screen as a headless run of it: the whole window, with the game's own
        // canvas scaling doing any letterboxing, so its viewport taps land on the same controls.
        runner.HostStarted += host =>
        {
            host.Screen.SetSize(context!.Width, context.Height);
            context.PostProcess?.Follow(host.Settings);
        };
        runner.FrameStepped += host =>
        {
            last = host;
            if (showing && context != null && view != null)
            {
                sounds?.Update(host);
                showing = context.PresentFrame(drawLast ??= DrawLast);
            }
        };
        try
        {
            ExitCode = runner.Run(text, options.ScriptPath);
        }
        finally
        {
            if (temporary && Directory.Exists(folder))
            {
                TryDelete(folder);
            }
        }
        WantsQuit = options.Frames == null || !showing;
    }

    // The stepped frame drawn through one delegate made once: a new closure per frame would be garbage.
    private void DrawLast()
    {
        if (last != null && context != null && view != null)
        {
            view.Draw(last, context, new Raylib_cs.Rectangle(0, 0, context.Width, context.Height));
        }
    }

    /// <inheritdoc />
    public void Draw(RenderContext renderContext)
    {
        if (last != null && view != null)
        {
            view.Draw(last, renderContext, new Raylib_cs.Rectangle(0, 0, renderContext.Width, renderContext.Height));
        }
        else
        {
            Raylib.ClearBackground(Color.Black);
        }
    }

    /// <inheritdoc />
    public void Stop() => sounds?.Dispose();

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
