using System.Collections;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A chimney's puff: at random moments, 1 to 5 seconds apart (plus 4), the smoke clip plays while the sprite fades in, stays and fades out.</summary>
public sealed class RandomSmoke : Component
{
    public const float FadeSeconds = 0.4f;
    public const float HoldSeconds = 1.2f;
    public const float RestSeconds = 4f;

    /// <summary>The object's sprite animator, found when first active.</summary>
    public SpriteAnimation? tk2danimator { get; private set; }

    protected override void OnCreated()
    {
        tk2danimator = Object.Get<SpriteAnimation>();
        if (tk2danimator is null || (tk2danimator.Target ?? Object.Get<SpriteView>()) is null)
        {
            Engine.Log.Error($"'{Name}' has no sprite animator with a sprite; no smoke.");
            return;
        }

        StartRoutine(BlinkRoutine(tk2danimator));
    }

    private IEnumerator BlinkRoutine(SpriteAnimation animator)
    {
        while (true)
        {
            yield return Wait.Seconds(Engine.Random.Range(1f, 5f));
            if (animator.Clips.Count > 0)
            {
                animator.Play();
            }

            if ((animator.Target ?? Object.Get<SpriteView>()) is { IsAlive: true } sprite)
            {
                new TweenChain().Append(sprite.Fade(FadeSeconds, 1f)).AppendDelay(HoldSeconds).Append(sprite.Fade(FadeSeconds, 0f)).Play();
            }

            yield return Wait.Seconds(RestSeconds);
        }
    }
}
