namespace Frelvik.Platform.Physics;

/// <summary>
/// Implemented by components that want to know when a solid collider of their object (or of the
/// body on their object) stops touching another one it was touching. Called on the loop thread
/// right after the fixed step in which they parted; a collider that leaves the world (disabled,
/// deactivated, destroyed) parts without this call.
/// </summary>
public interface ICollisionExitHandler2D
{
    void OnCollisionExit2D(Collision2D collision);
}
