namespace Cradlewood.Engine.Physics;

/// <summary>Receives 2D trigger callbacks; implement only the methods you need.</summary>
/// <remarks>
/// Every component of both objects hears them (and of the body's object when the collider sits on a child).
/// </remarks>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
