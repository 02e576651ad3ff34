namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<object> destroyQueue = [];
    private readonly List<(object Target, double Due)> delayedDestroys = [];

    /// <summary>
    /// Destroys an object and its children at the end of this frame (the destroy phase), or once
    /// <paramref name="delaySeconds"/> of scaled time have passed. Until then it stays alive.
    /// </summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Schedule(target, target.IsAlive, delaySeconds))
        {
            target.IsDestroyRequested = true;
        }
    }

    /// <summary>Removes one component at the end of this frame, or after a scaled delay.</summary>
    public void Destroy(Component target, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        Schedule(target, target.IsAlive, delaySeconds);
    }

    /// <summary>Queues a destroy for this frame's end or after a delay; true when it was queued for this frame.</summary>
    private bool Schedule(object target, bool alive, float delaySeconds)
    {
        AssertLoopThread();
        if (!alive)
        {
            return false;
        }

        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, Time.Time + delaySeconds));
            return false;
        }

        destroyQueue.Add(target);
        return true;
    }

    private void RunDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= Time.Time)
                {
                    destroyQueue.Add(delayedDestroys[i].Target);
                    delayedDestroys.RemoveAt(i);
                }
            }
        }

        // OnDestroyed hooks may destroy more; those go in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject obj when obj.IsAlive:
                    DestroyTree(obj);
                    obj.Detach();
                    break;
                case Component component when component.IsAlive:
                    DestroyComponent(component);
                    component.Object.RemoveComponent(component);
                    break;
            }
        }

        destroyQueue.Clear();
    }

    private void DestroyTree(SceneObject obj)
    {
        foreach (var component in obj.Components.ToArray())
        {
            DestroyComponent(component);
        }

        foreach (var child in obj.Children.ToArray())
        {
            DestroyTree(child);
        }

        obj.IsDestroyed = true;
        obj.RefreshHierarchy();
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.StopAllRoutines();
        if (component.ReportedEnabled)
        {
            component.ReportedEnabled = false;
            component.DisabledInternal();
            Invoke(component, static c => c.CallDisabled());
        }

        component.IsDestroyed = true;
        if (component.IsCreated)
        {
            Invoke(component, static c => c.CallDestroyed());
        }
    }
}
