namespace Cradlewood.Desktop.Tests.Support;

/// <summary>A theory that needs a window: skipped, with the reason, where neither a display nor xvfb-run exists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets the skip reason from the machine.</summary>
    public WindowTheoryAttribute()
    {
        if (DesktopProcess.WhyNoWindow() is { } reason)
        {
            Skip = reason;
        }
    }
}
