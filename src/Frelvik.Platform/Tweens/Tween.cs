using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// Animates properties of one target over a duration with an ease: the basic motion. Made
/// unplayed; play it (<see cref="Motion.Play"/>, <see cref="Tweener.Play(Motion)"/>) or put it in a chain
/// or flow. When its target (a <see cref="SceneObject"/> or a <see cref="Component"/>) is destroyed
/// the tween stops silently. A tween with no properties is a timer.
/// </summary>
public sealed partial class Tween : Motion
{
    private readonly List<TweenProperty> properties = [];
    private Ease ease;
    private AnimationCurve? curve;
    private double iterationTime;
    private bool prepared;

    public Tween(object target, float duration, TweenConfig? config = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (duration < 0f || float.IsNaN(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration cannot be negative.");
        }

        Target = target;
        Duration = duration;
        config?.ApplyTo(this);
    }

    public object Target { get; }

    /// <summary>Seconds of one iteration.</summary>
    public float Duration { get; }

    /// <summary>The ease; <see cref="Ease.Curve"/> only once a <see cref="Curve"/> is set.</summary>
    public Ease Ease
    {
        get => ease;
        set => ease = value != Ease.Curve || curve is not null
            ? value
            : throw new ArgumentException("The curve ease needs a curve: set Curve instead.", nameof(value));
    }

    /// <summary>A keyframed ease; setting one switches <see cref="Ease"/> to <see cref="Ease.Curve"/>.</summary>
    public AnimationCurve? Curve
    {
        get => curve;
        set
        {
            curve = value;
            ease = value is null ? (ease == Ease.Curve ? Ease.Linear : ease) : Ease.Curve;
        }
    }

    public LoopMode LoopMode { get; set; }

    /// <summary>When set, the properties' values are where the tween starts and the target's current values where it ends.</summary>
    public bool IsFrom { get; set; }

    public IReadOnlyList<TweenProperty> Properties => properties;

    public override double IterationDuration => Duration;

    /// <summary>Adds a property; throws <see cref="ArgumentException"/> when it cannot animate this target.</summary>
    public Tween Add(TweenProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (!property.CanTween(Target))
        {
            throw new ArgumentException($"{property.GetType().Name} cannot animate a {Target.GetType().Name}.", nameof(property));
        }

        properties.Add(property);
        return this;
    }

    internal override void CollectTweens(object target, List<Tween> results)
    {
        if (ReferenceEquals(Target, target) && State != MotionState.Destroyed)
        {
            results.Add(this);
        }
    }
}
