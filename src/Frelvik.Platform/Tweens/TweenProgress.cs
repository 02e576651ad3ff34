namespace Frelvik.Platform.Tweens;

/// <summary>
/// Where a tween is in its current iteration, handed to each <see cref="TweenProperty"/> on every
/// tick. <see cref="Elapsed"/> runs from 0 to <see cref="Duration"/> (backwards on the way back of
/// a ping-pong); <see cref="Linear"/> is that as a fraction and <see cref="Eased"/> is it shaped by
/// the tween's ease. A property may use the raw time and ease in its own way.
/// </summary>
public readonly record struct TweenProgress(float Linear, float Eased, double Elapsed, float Duration);
