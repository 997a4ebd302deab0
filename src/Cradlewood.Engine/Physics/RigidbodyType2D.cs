namespace Cradlewood.Engine.Physics;

/// <summary>How a 2D body moves: by velocity, gravity and contacts; by velocity only; or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
