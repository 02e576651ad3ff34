namespace Frelvik.Platform.Physics;

/// <summary>
/// Implemented by components that want to know when a solid (non-trigger) collider of their object,
/// or of the body on their object, starts touching another one. Called on the loop thread right after
/// the fixed step that found the contact, once per pair of colliders until they part again.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionBegin2D(Collision2D collision);
}
