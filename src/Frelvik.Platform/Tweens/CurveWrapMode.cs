namespace Frelvik.Platform.Tweens;

/// <summary>What an <see cref="AnimationCurve"/> gives for a time before its first key or after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The curve repeats: the time is taken modulo the span of its keys.</summary>
    Loop,

    /// <summary>The curve runs forward, then backward, and so on.</summary>
    PingPong,
}
