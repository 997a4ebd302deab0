using Cradlewood.Desktop.Hosting;
using Cradlewood.Desktop.Input;
using Cradlewood.Engine.Core;
using Cradlewood.Engine.Platform;
using Cradlewood.Engine.Storage;
using Raylib_cs;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Runs the engine in the window: feeds it input, steps it, and draws its scene from its own data.</summary>
public sealed class EngineScene : IDesktopScene
{
    private readonly CommandLine options;
    private GameHost? host;
    private DesktopNotifications? notifications;
    private EngineView? view;
    private SoundPlayer? sounds;
    private readonly WindowPresence presence = new();
    private readonly List<Cradlewood.Engine.UI.Canvas> canvases = new();
    private Rectangle area = new(0, 0, 1280, 720);
    private string? toast;
    // The toast's runs, parsed once per message rather than every frame it shows.
    private readonly List<Rendering.TextRun> toastRuns = [];
    private string? toastParsed;
    private double toastUntil;

    /// <summary>Takes the options that choose the data folder, seed and scene.</summary>
    public EngineScene(CommandLine options) => this.options = options;

    /// <summary>The running engine (after Start).</summary>
    public GameHost? Host => host;

    /// <inheritdoc />
    public bool WantsQuit { get; private set; }

    /// <inheritdoc />
    public void Start(RenderContext context)
    {
        notifications = new DesktopNotifications(context.Platform);
        // What the share sheet did is told in a short banner, as a phone's own sheet would show it.
        context.Platform.Toast += message =>
        {
            toast = message;
            toastUntil = Raylib.GetTime() + 2.5;
        };
        int seed = options.Seed ?? (int)(DateTime.UtcNow.Ticks & int.MaxValue);
        var settingsLog = new GameLog { Sink = line => Console.Error.WriteLine(line) };
        host = new GameHost(new HostOptions
        {
            Clock = new SystemClock(),
            Seed = seed,
            Settings = GameSettings.Load(GameSettings.DefaultFile(), options.Settings, settingsLog),
            Platform = DesktopServices.Create(context.Platform, context.Clipboard, notifications),
        });
        host.Log.Sink = line => Console.Error.WriteLine(line);
        if (context.Window != null)
        {
            WindowSettings.Attach(host, context.Window);
        }
        context.PostProcess?.Follow(host.Settings);
        string folder = PreferenceStore.DefaultDataFolder(options.DataDirectory);
        host.Prefs = new PreferenceStore(Path.Combine(folder, PreferenceStore.FILE_NAME), host.Log);
        host.Prefs.SaveFailed += TellSaveFailed;
        host.Screen.SetSize(context.Width, context.Height);
        view = new EngineView(context);
        sounds = new SoundPlayer(context.Audio);

        var app = new DesktopGameApplication(options.SceneName);
        app.Register(host);
        if (app.Problem != null)
        {
            HostLog.Write(app.Problem);
            return;
        }
        host.Scenes.LoadScene(app.StartScene);
    }

    /// <inheritdoc />
    public void Update(float deltaTime, InputFrame input)
    {
        if (host == null)
        {
            return;
        }

        area = EngineView.Area(host, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), canvases);
        // Minimised, the game is in the background: it saved as it went, and its frames stop until it returns.
        if (!presence.Apply(host, input))
        {
            notifications?.ShowDue(host.Clock.Now);
            return;
        }
        InputFeeder.Feed(host, input, area);
        host.Step(deltaTime);
        notifications?.ShowDue(host.Clock.Now);
        sounds?.Update(host);
        if (host.QuitRequested || host.HasQuit)
        {
            WantsQuit = true;
        }
    }

    // The room tells a refused save with its own hint; over a mini game or the bathroom the room's interface is
    // hidden, so the window's banner tells it there.
    private void TellSaveFailed(string reason)
    {
        if (host != null && host.Scenes.LoadedScenes.Count > 1)
        {
            toast = string.Format(System.Globalization.CultureInfo.InvariantCulture, Cradlewood.Game.Core.CharacterValues.TEXT_SAVE_FAILED, reason);
            toastUntil = Raylib.GetTime() + 4.0;
        }
    }

    /// <inheritdoc />
    public void Draw(RenderContext context)
    {
        if (host == null || view == null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        view.Draw(host, context, area);
        if (toast != null && Raylib.GetTime() < toastUntil)
        {
            var box = new Rectangle(area.X + area.Width * 0.1f, area.Y + area.Height - 90, area.Width * 0.8f, 56);
            context.Canvas.FillRoundedRect(box, 0.5f, new Color(30, 30, 40, 220));
            // A toast reads as every other text of the game, markup included.
            if (!ReferenceEquals(toastParsed, toast))
            {
                EngineTextRuns.ToDraw(Cradlewood.Engine.Rendering.RichText.Parse(toast), 1f, 1f, true, toastRuns);
                toastParsed = toast;
            }
            context.Canvas.DrawText(toastRuns, box, 22, Color.White, Rendering.HorizontalAlignment.Center, Rendering.VerticalAlignment.Middle, wrap: false);
        }
    }

    /// <inheritdoc />
    public void Stop()
    {
        // Closing the window quits the game, so its quit handlers save.
        host?.Quit();
        sounds?.Dispose();
    }
}
