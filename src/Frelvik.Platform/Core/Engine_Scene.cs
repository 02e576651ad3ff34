namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<SceneObject> roots = [];

    /// <summary>The objects at the top of the scene, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>
    /// The first live object with this name, depth-first over the roots. Inactive objects are
    /// skipped unless asked. Clones carry their "(Clone)" suffix in their name.
    /// </summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        AssertLoopThread();
        foreach (var root in roots)
        {
            var found = FindIn(root, name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on live scene objects, depth-first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        AssertLoopThread();
        var found = new List<T>();
        foreach (var root in roots)
        {
            root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, or null.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (roots.Remove(root))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), root);
        }
    }

    private static SceneObject? FindIn(SceneObject node, string name, bool includeInactive)
    {
        if (!node.IsAlive || (!includeInactive && !node.ActiveInHierarchy))
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindIn(child, name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
