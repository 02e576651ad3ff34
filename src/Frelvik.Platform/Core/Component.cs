using System.Collections;

namespace Frelvik.Platform.Core;

/// <summary>
/// A piece of behaviour or data on a <see cref="SceneObject"/>. The engine calls the lifecycle
/// hooks on the loop thread, in this order: <see cref="OnCreated"/> (once, when the object is first
/// active in the hierarchy), <see cref="OnEnabled"/>, <see cref="OnStart"/> (once, in the start phase
/// of the frame after it was enabled), then every frame <see cref="OnUpdate"/> and
/// <see cref="OnLateUpdate"/> (and <see cref="OnFixedUpdate"/> per fixed step) while enabled,
/// <see cref="OnDisabled"/> whenever it stops being active and enabled, and <see cref="OnDestroyed"/>
/// once, at the end of the frame it was destroyed in. An exception thrown by a hook is logged and
/// does not stop the frame.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    internal SceneObject? Owner { get; set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsDestroyed { get; set; }

    internal bool ReportedEnabled { get; set; }

    internal bool PendingStart { get; set; }

    internal List<Routine>? OwnedRoutines { get; set; }

    /// <summary>The object this component sits on.</summary>
    public SceneObject Object => Owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Engine Engine => Object.Engine;

    /// <summary>The owning object's name, for logs.</summary>
    public string Name => Owner?.Name ?? string.Empty;

    /// <summary>Whether the component wants to run; it runs only while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Owner?.SyncComponent(this);
        }
    }

    /// <summary>True while enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Owner is { ActiveInHierarchy: true };

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && Owner is { IsAlive: true };

    /// <summary>Starts a step-wise routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(steps, this);

    /// <summary>Stops one routine of this component (nothing happens when it already ended).</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines()
    {
        if (OwnedRoutines is null)
        {
            return;
        }

        foreach (var routine in OwnedRoutines.ToArray())
        {
            routine.Stop();
        }
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The application went to the background (true) or came back (false); raised on changes only.</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>The window gained (true) or lost (false) focus; raised on changes only.</summary>
    protected virtual void OnAppFocus(bool focused)
    {
    }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnAppQuit()
    {
    }

    /// <summary>Engine-side work when the component starts running (colliders and renderers register here).</summary>
    internal virtual void EnabledInternal()
    {
    }

    /// <summary>Engine-side work when the component stops running.</summary>
    internal virtual void DisabledInternal()
    {
    }

    /// <summary>
    /// Called on the copy after a clone, with old→new references already remapped; a component
    /// that holds mutable data other than lists and arrays copies it here.
    /// </summary>
    protected virtual void OnCloned(Component original)
    {
    }

    internal void CallCreated() => OnCreated();

    internal void CallEnabled() => OnEnabled();

    internal void CallStart() => OnStart();

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallFixedUpdate() => OnFixedUpdate();

    internal void CallDisabled() => OnDisabled();

    internal void CallDestroyed() => OnDestroyed();

    internal void CallAppPause(bool paused) => OnAppPause(paused);

    internal void CallAppFocus(bool focused) => OnAppFocus(focused);

    internal void CallAppQuit() => OnAppQuit();

    internal void CallCloned(Component original) => OnCloned(original);

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null;
        copy.IsCreated = false;
        copy.IsStarted = false;
        copy.IsDestroyed = false;
        copy.ReportedEnabled = false;
        copy.PendingStart = false;
        copy.OwnedRoutines = null;
        return copy;
    }
}
