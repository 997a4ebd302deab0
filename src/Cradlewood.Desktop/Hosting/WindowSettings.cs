using Cradlewood.Engine.Core;
using Cradlewood.Game.Core;

namespace Cradlewood.Desktop.Hosting;

/// <summary>Joins the window to the game's settings: fullscreen and a fixed size hold from the start, and F11 is remembered.</summary>
public static class WindowSettings
{
    /// <summary>Hands the game the window and applies the settings that shape it.</summary>
    public static void Attach(GameHost host, WindowStateKeeper window)
    {
        host.Platform.Window = window;
        window.FullscreenToggled += on => host.Settings.SetByPlayer(SettingsForm.KEY_FULLSCREEN, on ? "true" : "false");
        if (!window.Remembers)
        {
            return;
        }
        if (SettingsForm.ParseSize(host.Settings.GetString(SettingsForm.KEY_WINDOW_SIZE, SettingsForm.WINDOW_REMEMBER)) is { } size)
        {
            window.SetSize(size.Width, size.Height);
        }
        if (host.Settings.GetBool(SettingsForm.KEY_FULLSCREEN, false))
        {
            window.SetFullscreen(true);
        }
    }
}
