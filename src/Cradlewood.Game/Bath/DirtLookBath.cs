using Cradlewood.Engine.Core;
using Cradlewood.Engine.Rendering;

namespace Cradlewood.Game.Bath;

/// <summary>Shows the body material's dirt value as brown spots over the baby, so the clean-up fade can be seen.</summary>
public sealed class DirtLookBath : Component
{
    public BodyInitializeBath? bodyInitialize;
    public Renderer[] overlays = Array.Empty<Renderer>();

    protected override void LateUpdate()
    {
        if (bodyInitialize == null)
        {
            return;
        }
        float alpha = 0.9f * bodyInitialize.Dirtiness / BodyInitializeBath.dirtyValueMax;
        foreach (var overlay in overlays)
        {
            var m = overlay.material;
            if (m != null && MathF.Abs(m.color.a - alpha) > 0.001f)
            {
                var c = m.color;
                m.color = new Color(c.r, c.g, c.b, alpha);
            }
        }
    }
}
