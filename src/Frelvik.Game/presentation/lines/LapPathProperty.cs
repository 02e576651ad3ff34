using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The local position of a scene object going round a closed path without end, started
/// <see cref="StartPhase"/> of a lap in, so a rebuilt lap can take up the phase of the one it
/// replaces. <see cref="Phase"/> is the share of the lap reached last tick.
/// </summary>
public sealed class LapPathProperty(TweenPath path, float startPhase) : TweenProperty(isRelative: false)
{
    public TweenPath Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public float StartPhase { get; } = startPhase;

    public float Phase { get; private set; } = startPhase;

    public override bool CanTween(object target) => target is SceneObject;

    protected override void Prepare(object target, bool isFrom)
    {
    }

    protected override void Tick(object target, in TweenProgress progress)
    {
        var phase = StartPhase + progress.Linear;
        Phase = phase - MathF.Floor(phase);
        ((SceneObject)target).LocalPosition = Path.PointAt(Phase);
    }

    /// <summary>An endless tween of <paramref name="target"/> round <paramref name="points"/>, one lap in <paramref name="lapSeconds"/>, from <paramref name="startPhase"/>.</summary>
    public static Tween Endless(SceneObject target, IEnumerable<Vector3> points, float lapSeconds, float startPhase = 0f)
    {
        var tween = new Tween(target, lapSeconds) { Iterations = Motion.Endless }.Add(new LapPathProperty(new PolylinePath(points), startPhase));
        return tween;
    }

    /// <summary>The phase a running lap tween has reached (0 for none).</summary>
    public static float PhaseOf(Tween? tween) => tween?.Properties.OfType<LapPathProperty>().FirstOrDefault()?.Phase ?? 0f;
}
