namespace Frelvik.Platform.Core;

public sealed partial class SceneObject
{
    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once when the object is active.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>
    /// Adds a component built by the caller (so its fields can be set before it wakes). It wakes
    /// at once when the object is active in the hierarchy; it starts in the next start phase.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        Engine.AssertLoopThread();
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{name}'.");
        }

        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{typeof(T).Name} already sits on '{component.Owner.Name}'.");
        }

        component.Owner = this;
        components.Add(component);
        SyncComponent(component);
        return component;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/> (a class, base class or interface), or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>(out T component)
        where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Every component on this object assignable to <typeparamref name="T"/>, in order.</summary>
    public List<T> GetAll<T>()
        where T : class
    {
        var found = new List<T>();
        AddAll(found);
        return found;
    }

    /// <summary>Depth-first over this object and its descendants; inactive objects are skipped unless asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && InScene)
        {
            return null;
        }

        var own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every match in this object and its descendants, depth-first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>This object, then each parent upwards.</summary>
    public T? GetInParents<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            var found = node.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void SyncComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy && !component.IsCreated)
        {
            component.IsCreated = true;
            Engine.Invoke(component, static c => c.CallCreated());
        }

        var wanted = component.Enabled && ActiveInHierarchy && component.IsCreated && !component.IsDestroyed;
        if (wanted && !component.ReportedEnabled)
        {
            component.ReportedEnabled = true;
            component.EnabledInternal();
            Engine.Invoke(component, static c => c.CallEnabled());
            if (!component.IsStarted)
            {
                Engine.QueueStart(component);
            }
        }
        else if (!wanted && component.ReportedEnabled)
        {
            component.ReportedEnabled = false;
            component.DisabledInternal();
            Engine.Invoke(component, static c => c.CallDisabled());
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && InScene)
        {
            return;
        }

        AddAll(found);
        foreach (var child in children)
        {
            child.CollectInChildren(found, includeInactive);
        }
    }

    // Adds the matches on this object straight into the caller's list, so a walk over a whole
    // scene makes no list per object.
    private void AddAll<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }
}
