namespace Cradlewood.Desktop.Tests.Support;

/// <summary>A fact that needs a window: skipped, with the reason, where neither a display nor xvfb-run exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason from the machine.</summary>
    public WindowFactAttribute()
    {
        if (DesktopProcess.WhyNoWindow() is { } reason)
        {
            Skip = reason;
        }
    }
}
