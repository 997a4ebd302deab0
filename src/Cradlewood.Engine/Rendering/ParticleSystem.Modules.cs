using System.Numerics;
using Cradlewood.Engine.Animation;

namespace Cradlewood.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Duration, looping and the values every particle starts with.</summary>
    public sealed class MainModule
    {
        public float duration { get; set; } = 5f;
        public bool loop { get; set; } = true;
        public MinMaxCurve startDelay { get; set; } = 0f;
        public MinMaxCurve startLifetime { get; set; } = 5f;
        public MinMaxCurve startSpeed { get; set; } = 5f;
        public MinMaxCurve startSize { get; set; } = 1f;
        public MinMaxCurve startRotation { get; set; } = 0f;
        public MinMaxGradient startColor { get; set; } = Color.white;
        /// <summary>Multiple of the world's gravity (9.81 down) on each particle.</summary>
        public float gravityModifier { get; set; }
        public int maxParticles { get; set; } = 1000;
        public bool playOnAwake { get; set; } = true;
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed { get; set; } = 1f;
        public bool useUnscaledTime { get; set; }

        internal MainModule Copy() => (MainModule)MemberwiseClone();
    }

    /// <summary>How many particles are born: a rate per second and bursts at times of the cycle.</summary>
    public sealed class EmissionModule
    {
        private List<Burst> bursts = new();

        public bool enabled { get; set; } = true;
        public MinMaxCurve rateOverTime { get; set; } = 10f;
        public int burstCount => bursts.Count;
        public IReadOnlyList<Burst> Bursts => bursts;

        public void SetBursts(params Burst[] list) => bursts = list.OrderBy(b => b.time).ToList();

        public void AddBurst(Burst b)
        {
            bursts.Add(b);
            bursts.Sort((x, y) => x.time.CompareTo(y.time));
        }

        internal EmissionModule Copy()
        {
            var c = (EmissionModule)MemberwiseClone();
            c.bursts = bursts.ToList();
            return c;
        }
    }

    /// <summary>The volume particles are born in, in the system's local space (+Z is the cone's axis).</summary>
    public sealed class ShapeModule
    {
        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;
        /// <summary>Half angle of the cone in degrees.</summary>
        public float angle { get; set; } = 25f;
        public float radius { get; set; } = 1f;
        /// <summary>Size of the box shape.</summary>
        public Vector3 scale { get; set; } = Vector3.One;
        public Vector3 position { get; set; }
        public Vector3 rotation { get; set; }

        internal ShapeModule Copy() => (ShapeModule)MemberwiseClone();
    }

    /// <summary>Tints each particle by a gradient over its life.</summary>
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled { get; set; }
        public Gradient color { get; set; } = new();

        internal ColorOverLifetimeModule Copy() => (ColorOverLifetimeModule)MemberwiseClone();
    }

    /// <summary>Scales each particle by a curve over its life (time 0..1).</summary>
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }
        public AnimationCurve size { get; set; } = AnimationCurve.Linear(0f, 1f, 1f, 1f);

        internal SizeOverLifetimeModule Copy() => (SizeOverLifetimeModule)MemberwiseClone();
    }
}
