using Cradlewood.Desktop.Platform;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Bridge;

/// <summary>The share sheet on a desktop: text to the clipboard, pictures into the pictures folder.</summary>
public sealed class DesktopShareSheet : IShareSheet
{
    private readonly DesktopPlatform platform;

    /// <summary>Shares through the platform.</summary>
    public DesktopShareSheet(DesktopPlatform platform) => this.platform = platform;

    /// <inheritdoc />
    public void ShareText(string text, string subject) => platform.ShareText(text);

    /// <inheritdoc />
    public void ShareImage(byte[] png, string text) => platform.SharePng(png);
}
