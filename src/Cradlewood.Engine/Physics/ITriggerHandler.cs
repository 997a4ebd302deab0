namespace Cradlewood.Engine.Physics;

/// <summary>Receives 3D trigger callbacks; implement only the methods you need.</summary>
/// <remarks>
/// Every component of both objects of a pair (and of the object carrying the attached rigidbody) hears them,
/// enabled or not, while its object is active.
/// </remarks>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
