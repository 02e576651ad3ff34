namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private bool paused;
    private bool focused = true;

    /// <summary>Whether the window has focus (true until <see cref="RaiseFocus"/> says otherwise).</summary>
    public bool IsFocused => focused;

    /// <summary>True after <see cref="RaiseQuit"/>.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The app went to the background or came back; components hear it only when the state changes.</summary>
    public void RaisePause(bool isPaused)
    {
        AssertLoopThread();
        if (paused == isPaused)
        {
            return;
        }

        paused = isPaused;
        Broadcast(ComponentHooks.AppPause, c => c.CallAppPause(isPaused));
    }

    /// <summary>The window gained or lost focus; components hear it only when the state changes.</summary>
    public void RaiseFocus(bool isFocused)
    {
        AssertLoopThread();
        if (focused == isFocused)
        {
            return;
        }

        focused = isFocused;
        Broadcast(ComponentHooks.AppFocus, c => c.CallAppFocus(isFocused));
    }

    /// <summary>Tells every component that the app quits (once).</summary>
    public void RaiseQuit()
    {
        AssertLoopThread();
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        Broadcast(ComponentHooks.AppQuit, static c => c.CallAppQuit());
    }

    internal void QueueStart(Component component)
    {
        if (!component.PendingStart)
        {
            component.PendingStart = true;
            pendingStarts.Add(component);
        }
    }

    /// <summary>Runs one hook, logging instead of throwing so one broken component cannot stop the frame.</summary>
    internal void Invoke(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{component.GetType().Name} on '{component.Name}'");
        }
    }

    private void RunStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        var batch = pendingStarts.ToArray();
        pendingStarts.Clear();
        foreach (var component in batch)
        {
            component.PendingStart = false;
            if (component.IsStarted || !component.IsActiveAndEnabled)
            {
                // A component disabled before its start is queued again when it is enabled.
                continue;
            }

            component.IsStarted = true;
            var hooks = ComponentHookTable.For(component.GetType());
            if ((hooks & ComponentHooks.Update) != 0)
            {
                updaters.Add(component);
            }

            if ((hooks & ComponentHooks.LateUpdate) != 0)
            {
                lateUpdaters.Add(component);
            }

            if ((hooks & ComponentHooks.FixedUpdate) != 0)
            {
                fixedUpdaters.Add(component);
            }

            Invoke(component, static c => c.CallStart());
        }
    }

    private void RunEach(List<Component> list, Action<Component> hook)
    {
        var count = list.Count;
        var dead = false;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsDestroyed)
            {
                dead = true;
                continue;
            }

            if (component.IsActiveAndEnabled)
            {
                Invoke(component, hook);
            }
        }

        if (dead)
        {
            list.RemoveAll(static c => c.IsDestroyed);
        }
    }

    private void Broadcast(ComponentHooks hook, Action<Component> call)
    {
        foreach (var root in roots.ToArray())
        {
            foreach (var component in root.GetAllInChildren<Component>())
            {
                if (component.IsActiveAndEnabled && (ComponentHookTable.For(component.GetType()) & hook) != 0)
                {
                    Invoke(component, call);
                }
            }
        }
    }
}
