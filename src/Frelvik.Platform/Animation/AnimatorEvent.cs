namespace Frelvik.Platform.Animation;

/// <summary>
/// A moment of an <see cref="AnimatorClip"/> (seconds into a pass) that calls the handlers
/// registered under <see cref="Handler"/>; handlers that take an integer get <see cref="Argument"/>.
/// </summary>
public readonly record struct AnimatorEvent(float Time, string Handler, int Argument = 0);
