namespace Frelvik.Platform.Tweens;

/// <summary>
/// One animated value of a tween's target. A property is checked against the target when it is
/// added to a tween (<see cref="CanTween"/>), reads its start and end values once when the tween
/// begins (<see cref="Prepare"/>) and writes the value for each tick (<see cref="Tick"/>). Most
/// properties write start + (end - start) × <see cref="TweenProgress.Eased"/> (the end itself when
/// it is 1); one may ignore the
/// ease and shape <see cref="TweenProgress.Elapsed"/> itself. A <see cref="TweenConfig"/> holds
/// properties as prototypes: each tween made from it gets its own copy (<see cref="Copy"/>).
/// Called on the loop thread only.
/// </summary>
public abstract class TweenProperty
{
    protected TweenProperty(bool isRelative) => IsRelative = isRelative;

    /// <summary>True when the given value is an offset from the value the target has when the tween begins.</summary>
    public bool IsRelative { get; }

    /// <summary>True when this property can animate <paramref name="target"/>.</summary>
    public abstract bool CanTween(object target);

    /// <summary>
    /// Reads the start and end values, once, when the tween begins. For a normal tween the start
    /// is the current value; for a "from" tween (<paramref name="isFrom"/>) the given value is the
    /// start and the current value the end.
    /// </summary>
    protected internal abstract void Prepare(object target, bool isFrom);

    /// <summary>Writes the value for <paramref name="progress"/>.</summary>
    protected internal abstract void Tick(object target, in TweenProgress progress);

    /// <summary>A fresh copy for another tween; override when the property holds reference state that must not be shared.</summary>
    protected internal virtual TweenProperty Copy() => (TweenProperty)MemberwiseClone();
}
