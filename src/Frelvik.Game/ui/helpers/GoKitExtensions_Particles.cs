using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

public static partial class GoKitExtensions
{
    /// <summary>The name of the object that carries a particle fade's <see cref="MaterialColorPropertyTweener"/>.</summary>
    public const string TWEEN_RUNNER_NAME = "tweenRunner";

    /// <summary>
    /// A fade of the particle system's material colour <paramref name="shaderPropertyName"/> from
    /// the colour it has now to <paramref name="endColor"/>.
    /// </summary>
    public static Tween Fade(this ParticleSystem particleSystem, float duration, Color endColor, string shaderPropertyName = Material.TintColorProperty)
    {
        ArgumentNullException.ThrowIfNull(particleSystem);
        return particleSystem.Fade(duration, endColor, shaderPropertyName, particleSystem.Material.GetColor(shaderPropertyName));
    }

    /// <summary>
    /// A linear fade of the particle system's material colour <paramref name="shaderPropertyName"/>
    /// from <paramref name="startColor"/> to <paramref name="endColor"/>. The system draws with its
    /// own copy of the material, so the fade reaches no other system. The tween moves a
    /// <see cref="MaterialColorPropertyTweener"/> on a new object "tweenRunner", which goes when the
    /// tween completes (a fade never played leaves it in the scene).
    /// </summary>
    public static Tween Fade(this ParticleSystem particleSystem, float duration, Color endColor, string shaderPropertyName, Color startColor)
    {
        ArgumentNullException.ThrowIfNull(particleSystem);
        ArgumentException.ThrowIfNullOrEmpty(shaderPropertyName);
        var runner = new SceneObject(TWEEN_RUNNER_NAME);
        var tweener = runner.Add(new MaterialColorPropertyTweener());
        tweener.SetTweenValues(shaderPropertyName, particleSystem.Material, startColor);
        return new Tween(tweener, duration)
        {
            OnComplete = _ =>
            {
                if (runner.IsAlive)
                {
                    runner.Destroy();
                }
            },
        }.Add(new NamedColorProperty(nameof(MaterialColorPropertyTweener.TintColor), endColor));
    }
}
