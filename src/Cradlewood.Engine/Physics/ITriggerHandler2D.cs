namespace Cradlewood.Engine.Physics;

/// <summary>
/// Implemented by components that want 2D trigger callbacks; every component of both objects hears them
/// (and of the body's object when the collider sits on a child). Unneeded methods default to nothing.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
