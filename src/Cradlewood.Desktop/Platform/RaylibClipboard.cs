using Cradlewood.Engine.Platform;
using Raylib_cs;

namespace Cradlewood.Desktop.Platform;

/// <summary>The clipboard through the window (needs an open window).</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc />
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    /// <inheritdoc />
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
