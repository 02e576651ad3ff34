using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>Reaches an engine's tween engine: <c>engine.Tweens().Play(...)</c>.</summary>
public static class EngineTweenExtensions
{
    /// <summary>The <see cref="Tweener"/> of this engine, installed on first use. Loop thread.</summary>
    public static Tweener Tweens(this Engine engine) => Tweener.For(engine);
}
