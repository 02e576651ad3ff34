using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// A sprite's colour cycling forever: after <see cref="startDelay"/> seconds it goes to
/// <see cref="color"/> over <see cref="duration"/> seconds, eased by <see cref="curve"/>, and starts
/// again from the colour it had at first.
/// </summary>
public sealed class tk2dSpriteColorAnimator : Component
{
    public AnimationCurve? curve { get; set; }

    public Color color { get; set; } = Color.White;

    public float duration { get; set; } = 1f;

    public float startDelay { get; set; }

    private SpriteView? sprite;

    protected override void OnStart()
    {
        sprite = Object.Get<SpriteView>();
        if (sprite is null)
        {
            Engine.Log.Error($"'{Name}' has no sprite to colour; it does nothing.");
            return;
        }

        StartRoutine(runTween());
    }

    protected override void OnDestroyed()
    {
        if (sprite is not null)
        {
            Engine.Tweens().StopAll(sprite);
        }
    }

    private IEnumerator runTween()
    {
        if (startDelay > 0f)
        {
            yield return Wait.Seconds(startDelay);
        }

        var tween = new Tween(sprite!, duration) { Iterations = Motion.Endless };
        if (curve is not null)
        {
            tween.Curve = curve;
        }

        tween.Add(new ColorProperty(color)).Play();
    }
}
