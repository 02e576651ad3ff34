/*
 * Rebuilds two text labels from the skeleton's current state on each late update, so it keeps no
 * state of its own and needs no events.
 */
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>Shows a skeleton's track: the animation playing, the latest calls and the clips that completed.</summary>
internal sealed class SkeletonReadout : Component
{
    public SkeletonAnimation? Skeleton { get; set; }

    public IReadOnlyList<string> Completed { get; set; } = [];

    public TextLabel? Status { get; set; }

    public TextLabel? History { get; set; }

    protected override void OnLateUpdate()
    {
        // Does nothing until the skeleton and both labels have been assigned.
        if (Skeleton is not { } skeleton || Status is null || History is null)
        {
            return;
        }

        Status.Text = $"<color=#FFC83C>{skeleton.AnimationName}</color>  {(skeleton.Loop ? "LOOP" : "ONCE")}  frame {skeleton.Frame}";
        // Keeps the six latest calls, oldest at the top, so the newest stands last; fewer than six
        // are shown as they are.
        var calls = skeleton.Calls.TakeLast(6).Select(c => $"{(c.Kind == SkeletonCallKind.Set ? "set" : "add")}  {c.Name}{(c.Loop ? "  (loop)" : string.Empty)}");
        History.Text = string.Join("\n", calls)
            + "\n\n<color=#96D6A0>completed:</color> " + (Completed.Count == 0 ? "-" : string.Join(", ", Completed.TakeLast(3)));
    }
}
