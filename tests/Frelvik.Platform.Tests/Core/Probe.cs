/*
 * Turns component callbacks into text entries such as "a.update@1", made of label, call and frame
 * count, so that tests can compare order and timing as plain lists. Probes given the same list
 * share one timeline, and OnNextUpdate lets a test act from inside an update.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tests.Core;

/// <summary>A component that writes each lifecycle call it gets into a shared journal.</summary>
internal sealed class Probe : Component
{
    public Probe(List<string> journal, string label)
    {
        Journal = journal;
        Label = label;
    }

    public List<string> Journal { get; }

    public string Label { get; }

    /// <summary>Runs inside this probe's update, once.</summary>
    public Action<Probe>? OnNextUpdate { get; set; }

    protected override void OnCreated() => Write("created");

    protected override void OnEnabled() => Write("enabled");

    protected override void OnStart() => Write("start");

    protected override void OnUpdate()
    {
        Write("update");
        // Cleared before the call, so an action that throws is not run again and one that sets a
        // new action keeps it for the next update.
        var action = OnNextUpdate;
        OnNextUpdate = null;
        action?.Invoke(this);
    }

    protected override void OnLateUpdate() => Write("late");

    protected override void OnDisabled() => Write("disabled");

    protected override void OnDestroyed() => Write("destroyed");

    protected override void OnAppPause(bool paused) => Write($"pause:{paused}");

    protected override void OnAppFocus(bool focused) => Write($"focus:{focused}");

    private void Write(string what) => Journal.Add($"{Label}.{what}@{Engine.Time.FrameCount}");
}
