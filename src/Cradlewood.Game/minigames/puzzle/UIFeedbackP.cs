using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The puzzle's feedback effects: haptic pulses now, sounds once the engine plays them.</summary>
public static class UIFeedbackP
{
    public const int LIGHT_HAPTIC = 10;
    public const int HEAVY_HAPTIC = 40;

    /// <summary>Gives a pulse of the given length while vibration is on ("isVibrationEnabled" absent or 0).</summary>
    public static void Haptic(Component owner, int milliseconds)
    {
        var host = owner.gameObject?.Host;
        if (host is null || host.Prefs.GetInt("isVibrationEnabled", 0) != 0)
            return;
        host.Platform.Haptics.Vibrate(milliseconds);
    }
}
