namespace Frelvik.Platform.Physics;

/// <summary>
/// Implemented by components that want to know when a 3D collider of their object starts
/// overlapping another one while either is a trigger. Called on the loop thread after the fixed
/// step that found the overlap, once until the two part again.
/// </summary>
public interface ITriggerHandler3D
{
    void OnTriggerEnter3D(Collider3D other);
}
