namespace Cradlewood.Engine.Physics;

/// <summary>
/// Implemented by components that want 3D trigger callbacks. Every component of both objects of a pair
/// (and of the object carrying the attached rigidbody) hears them, enabled or not, while its object is active.
/// Implement only the methods you need: the others default to nothing.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
