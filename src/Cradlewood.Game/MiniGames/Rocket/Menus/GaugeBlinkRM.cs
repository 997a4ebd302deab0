/*
 * Reads the gauge's flags each frame and colours the Image on its own object, blue for a running
 * power or shield gauge and dark otherwise, with red laid over either.
 */
using Cradlewood.Engine.Core;
using Cradlewood.Engine.UI;

namespace Cradlewood.Game.MiniGames.Rocket;

/// <summary>Shows a gauge's blinking: its back flashes red while the gauge is low.</summary>
public sealed class GaugeBlinkRM : Component
{
    public FillManagerRM? gauge;
    private Image? back;

    protected override void Awake() => back = GetComponent<Image>();

    protected override void Update()
    {
        if (back == null || gauge == null)
        {
            return;
        }
        // Red lasts about 0.26 s, half of a 2 pi / 12 period; unscaled time keeps it going while a
        // pause holds timeScale at 0.
        bool on = gauge.blinking && MathF.Sin(Time.unscaledTime * 12f) > 0f;
        var shown = gauge.active && gauge.type != ItemTypeRM.FUEL ? new Engine.Rendering.Color(0.2f, 0.5f, 0.9f, 0.6f) : new Engine.Rendering.Color(0f, 0f, 0f, 0.45f);
        back.color = on ? new Engine.Rendering.Color(0.9f, 0.2f, 0.2f, 0.7f) : shown;
    }
}
