using Cradlewood.Desktop.Platform;
using Cradlewood.Engine.Platform;

namespace Cradlewood.Desktop.Bridge;

/// <summary>Opens web links in the user's browser.</summary>
public sealed class DesktopLinks : ILinkOpener
{
    private readonly DesktopPlatform platform;

    /// <summary>Opens through the platform.</summary>
    public DesktopLinks(DesktopPlatform platform) => this.platform = platform;

    /// <inheritdoc />
    public bool Open(string url) => LinkRules.IsWebLink(url) && platform.OpenLink(url);
}
