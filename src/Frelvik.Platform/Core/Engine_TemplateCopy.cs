namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// Copies <paramref name="original"/> and its subtree into a new tree outside the scene (never
    /// woken, updated or drawn), for a template factory that builds its template on another one:
    /// the copy keeps the original's name, and references inside the tree point at the copies as
    /// with <see cref="Instantiate(SceneObject, SceneObject?)"/>. Loop thread only.
    /// </summary>
    public SceneObject CopyTemplate(SceneObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        AssertLoopThread();
        if (!original.IsAlive)
        {
            throw new InvalidOperationException($"Cannot copy destroyed object '{original.Name}'.");
        }

        return ObjectCloner.Clone(this, original);
    }
}
