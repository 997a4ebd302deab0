using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

/// <summary>Where a ray met a 3D collider.</summary>
public struct RaycastHit
{
    public Collider collider { get; internal set; }

    public Vector3 point { get; internal set; }

    /// <summary>Unit surface normal at the point, facing the ray's origin side.</summary>
    public Vector3 normal { get; internal set; }

    public float distance { get; internal set; }

    public Transform transform => collider.transform;

    public GameObject gameObject => collider.gameObject;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
