namespace Cradlewood.Engine.Physics;

/// <summary>Implemented by components that want 2D solid-contact callbacks; unneeded methods default to nothing.</summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }

    void OnCollisionStay2D(Collision2D collision) { }

    void OnCollisionExit2D(Collision2D collision) { }
}
