namespace Frelvik.Platform.Core;

public abstract partial class Component
{
    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>()
        where T : class => Object.Get<T>();

    /// <summary>Depth-first search of this object and its children (active ones unless asked).</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetInChildren<T>(includeInactive);

    /// <summary>This object, then its parents upwards.</summary>
    public T? GetInParents<T>()
        where T : class => Object.GetInParents<T>();

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    protected void Destroy(SceneObject target, float delaySeconds = 0f) => Engine.Destroy(target, delaySeconds);

    /// <summary>Destroys a component at the end of this frame, or after a scaled delay.</summary>
    protected void Destroy(Component target, float delaySeconds = 0f) => Engine.Destroy(target, delaySeconds);
}
