using Cradlewood.Engine.Audio;
using Cradlewood.Engine.Core;

namespace Tessellon;

/// <summary>The puzzle's feedback effects: a sound while sound is on and a haptic pulse while vibration is on.</summary>
public static class UIFeedbackP
{
    public const int LIGHT_HAPTIC = 10;
    public const int HEAVY_HAPTIC = 40;

    public static void ButtonPress(Component owner) => Effect(owner, AudioControllerP.Instance?.btnPressSound);

    public static void ShapePick(Component owner) => Effect(owner, AudioControllerP.Instance?.blockPickSound);

    public static void ShapePlace(Component owner) => Effect(owner, AudioControllerP.Instance?.blockPlaceSound);

    public static void ShapeReset(Component owner) => Effect(owner, AudioControllerP.Instance?.blockResetSound);

    private static void Effect(Component owner, AudioClip? sound)
    {
        AudioControllerP.Instance?.PlayClip(sound);
        Haptic(owner, LIGHT_HAPTIC);
    }

    /// <summary>Gives a pulse of the given length while vibration is on and the build allows it.</summary>
    public static void Haptic(Component owner, int milliseconds)
    {
        var host = owner.gameObject?.Host;
        if (host is null || !ProfileManagerP.VibrationOn(host))
        {
            return;
        }

        host.Platform.Haptics.Vibrate(milliseconds);
    }
}
