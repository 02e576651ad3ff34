namespace Frelvik.Platform.Physics;

/// <summary>
/// Implemented by components that want to know when a collider of their object (or of the body on
/// their object) starts overlapping another one while either of the two is a trigger. Called on the
/// loop thread right after the fixed step that found the overlap, once until they part again.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collision2D overlap);
}
