namespace Frelvik.Platform.Physics;

/// <summary>
/// Implemented by components that want to know when an overlap with a trigger, announced by
/// <see cref="ITriggerHandler2D.OnTriggerEnter2D"/>, is over. Called on the loop thread right after
/// the fixed step in which they parted; a collider that leaves the world parts without this call.
/// </summary>
public interface ITriggerExitHandler2D
{
    void OnTriggerExit2D(Collision2D overlap);
}
