namespace Frelvik.Platform.Tweens;

/// <summary>How an <see cref="AnimationCurve"/> fills the gap between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>Cubic Hermite segments whose slopes at each key come from its neighbours, so the curve has no corners.</summary>
    Smooth,
}
