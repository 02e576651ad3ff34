namespace Frelvik.Platform.Tweens;

/// <summary>
/// The ease functions: each maps linear progress in [0, 1] to eased progress, with 0 → 0 and
/// 1 → 1 (back and elastic overshoot on the way). Pure functions, callable from any thread.
/// </summary>
public static partial class Easing
{
    /// <summary>Eased progress of <paramref name="ease"/> at <paramref name="t"/>; <see cref="Ease.Curve"/> needs <see cref="Evaluate(AnimationCurve, float)"/>.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.SineOut => MathF.Sin(t * MathF.PI / 2f),
        Ease.SineInOut => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.QuadIn => PowerIn(t, 2),
        Ease.QuadOut => PowerOut(t, 2),
        Ease.QuadInOut => PowerInOut(t, 2),
        Ease.CubicIn => PowerIn(t, 3),
        Ease.CubicOut => PowerOut(t, 3),
        Ease.CubicInOut => PowerInOut(t, 3),
        Ease.QuartIn => PowerIn(t, 4),
        Ease.QuartOut => PowerOut(t, 4),
        Ease.QuartInOut => PowerInOut(t, 4),
        Ease.QuintIn => PowerIn(t, 5),
        Ease.QuintOut => PowerOut(t, 5),
        Ease.QuintInOut => PowerInOut(t, 5),
        Ease.ExpoIn => ExpoIn(t),
        Ease.ExpoOut => ExpoOut(t),
        Ease.ExpoInOut => ExpoInOut(t),
        Ease.CircIn => 1f - MathF.Sqrt(1f - (t * t)),
        Ease.CircOut => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
        Ease.CircInOut => CircInOut(t),
        Ease.BackIn => BackIn(t),
        Ease.BackOut => 1f - BackIn(1f - t),
        Ease.BackInOut => t < 0.5f ? BackInOutHalf(2f * t) / 2f : 1f - (BackInOutHalf(2f - (2f * t)) / 2f),
        Ease.ElasticIn => ElasticIn(t),
        Ease.ElasticOut => ElasticOut(t),
        Ease.ElasticInOut => ElasticInOut(t),
        Ease.BounceIn => 1f - BounceOut(1f - t),
        Ease.BounceOut => BounceOut(t),
        Ease.BounceInOut => t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f,
        Ease.Curve => throw new ArgumentException("The curve ease needs a curve: use Evaluate(curve, t).", nameof(ease)),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    /// <summary>Eased progress read from a keyframed curve.</summary>
    public static float Evaluate(AnimationCurve curve, float t)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return curve.Evaluate(t);
    }
}
