using Cradlewood.Desktop.Input;

namespace Cradlewood.Desktop.Hosting;

/// <summary>Something the window runs: stepped with each frame's input, then drawn.</summary>
public interface IDesktopScene
{
    /// <summary>True once the scene wants the window to close.</summary>
    bool WantsQuit { get; }

    /// <summary>Called once after the window and its services exist.</summary>
    void Start(RenderContext context);

    /// <summary>Advances one frame.</summary>
    void Update(float deltaTime, InputFrame input);

    /// <summary>Draws the frame (3D views first, then the overlay).</summary>
    void Draw(RenderContext context);

    /// <summary>The process exit code the scene asks for when the window closes.</summary>
    int ExitCode => 0;

    /// <summary>Called once when the window is closing, before the services go.</summary>
    void Stop();
}
