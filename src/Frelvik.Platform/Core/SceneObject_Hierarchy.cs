namespace Frelvik.Platform.Core;

public sealed partial class SceneObject
{
    private SceneObject? parent;

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The topmost ancestor (this object when it is a root).</summary>
    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.parent is not null)
            {
                node = node.parent;
            }

            return node;
        }
    }

    /// <summary>Index among the parent's children (or among the scene roots).</summary>
    public int SiblingIndex => parent is null ? Engine.RootIndexOf(this) : parent.children.IndexOf(this);

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: the scene root), last among its
    /// siblings. With <paramref name="keepWorldPosition"/> the world position, rotation and scale stay;
    /// otherwise the local values stay.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = true)
    {
        Engine.AssertLoopThread();
        if (newParent == parent)
        {
            return;
        }

        for (var node = newParent; node is not null; node = node.parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"Cannot put '{name}' under its own descendant '{newParent!.name}'.");
            }
        }

        if (newParent is not null && newParent.InScene != InScene)
        {
            throw new InvalidOperationException($"Cannot mix template and scene objects ('{name}' under '{newParent.name}'); instantiate the template instead.");
        }

        var world = keepWorldPosition ? CaptureWorld() : default;
        Detach();
        parent = newParent;
        if (newParent is null)
        {
            if (InScene)
            {
                Engine.AddRoot(this);
            }
        }
        else
        {
            newParent.children.Add(this);
        }

        if (keepWorldPosition)
        {
            RestoreWorld(world);
        }

        InvalidateTransform();
        RefreshHierarchy();
    }

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list is null)
        {
            Engine.MoveRoot(this, index);
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>The first direct child with this name (active or not), or null.</summary>
    public SceneObject? FindChild(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName && child.IsAlive)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Follows a "a/b/c" path of child names from this object.</summary>
    public SceneObject? FindByPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>The first descendant (depth-first, active or not) with this name, or null.</summary>
    public SceneObject? FindDescendant(string descendantName)
    {
        foreach (var child in children)
        {
            if (child.name == descendantName && child.IsAlive)
            {
                return child;
            }

            var found = child.FindDescendant(descendantName);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            Engine.RemoveRoot(this);
        }
    }

    /// <summary>Puts a fresh copy (outside the scene, no parent) into the scene and wakes it.</summary>
    internal void Attach(SceneObject? newParent)
    {
        if (newParent is null || newParent.InScene)
        {
            MarkInScene();
        }

        parent = newParent;
        if (newParent is null)
        {
            Engine.AddRoot(this);
        }
        else
        {
            newParent.children.Add(this);
        }

        InvalidateTransform();
        RefreshHierarchy();
    }

    internal void AdoptCopy(SceneObject child)
    {
        child.parent = this;
        children.Add(child);
    }
}
