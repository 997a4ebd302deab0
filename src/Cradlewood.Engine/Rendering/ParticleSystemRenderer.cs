using Cradlewood.Engine.Physics;

namespace Cradlewood.Engine.Rendering;

/// <summary>Optional look of the particle system on the same object: its material's texture and colour tint every particle.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public override Bounds bounds
    {
        get
        {
            var ps = GetComponent<ParticleSystem>();
            var b = new Bounds(transform.position, default);
            if (ps != null)
            {
                foreach (var p in ps.particles)
                {
                    b.Encapsulate(ps.WorldPosition(p));
                }
            }
            return b;
        }
    }
}
