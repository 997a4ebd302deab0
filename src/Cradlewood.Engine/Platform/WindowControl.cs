namespace Cradlewood.Engine.Platform;

/// <summary>What the game may ask of the window it is drawn in: fullscreen and size. A host without one ignores it.</summary>
public interface IWindowControl
{
    /// <summary>The window fills its monitor without a border.</summary>
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>A window size in pixels; the host keeps it within its own limits.</summary>
    void SetSize(int width, int height);
}

/// <summary>No window: the requests are remembered, so a test can see what the game asked for.</summary>
public sealed class HeadlessWindow : IWindowControl
{
    public bool IsFullscreen { get; private set; }

    /// <summary>The last size asked for, or null.</summary>
    public (int Width, int Height)? RequestedSize { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public void SetSize(int width, int height) => RequestedSize = (width, height);
}
