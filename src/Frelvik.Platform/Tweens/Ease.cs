namespace Frelvik.Platform.Tweens;

/// <summary>
/// How a tween's progress is shaped between its start and end values. Every family starts at 0
/// and ends at 1; <see cref="Curve"/> reads a keyframed <see cref="AnimationCurve"/> instead.
/// </summary>
public enum Ease
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    QuartIn,
    QuartOut,
    QuartInOut,
    QuintIn,
    QuintOut,
    QuintInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,
    CircIn,
    CircOut,
    CircInOut,
    BackIn,
    BackOut,
    BackInOut,
    ElasticIn,
    ElasticOut,
    ElasticInOut,
    BounceIn,
    BounceOut,
    BounceInOut,

    /// <summary>The tween's <see cref="AnimationCurve"/> maps progress to eased progress.</summary>
    Curve,
}
