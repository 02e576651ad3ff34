using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Buildup;

/// <summary>
/// The near-miss glow of a scatter stop that falls short, on the stop effect's template: a star
/// glows up and fades while it turns a quarter round (1 s), then a yellow twinkle flashes once
/// (1.41 s in all). Plays once, when the effect is first shown.
/// </summary>
public sealed class AlmostScatterStopAnimation : Component
{
    public const float GLOW_ALPHA = 0.7f;
    public const float GLOW_HALF_SECONDS = 0.5f;
    public const float TURN_DEGREES = -90f;
    public const float TWINKLE_DELAY = 0.75f;
    public const float TWINKLE_FADE_SECONDS = 0.23f;
    public const float TWINKLE_HOLD_SECONDS = 0.2f;

    /// <summary>Set by the content.</summary>
    public SpriteView? yellowTwinkleRenderer;

    /// <summary>Set by the content.</summary>
    public SpriteView? glowStar;

    private TweenChain? m_Tween;

    /// <summary>The twinkle's chain while it is kept.</summary>
    public TweenChain? Twinkle => m_Tween;

    protected override void OnCreated()
    {
        if (glowStar is not null)
        {
            glowStar.Tint = Color.White.WithAlpha(0f);
            new TweenFlow()
                .Insert(0f, glowStar.Fade(GLOW_HALF_SECONDS, GLOW_ALPHA))
                .Insert(GLOW_HALF_SECONDS, glowStar.Fade(GLOW_HALF_SECONDS, 0f))
                .Insert(0f, new Tween(glowStar.Object, 2f * GLOW_HALF_SECONDS).Add(new RotationProperty(new Vector3(0f, 0f, TURN_DEGREES), isRelative: true)))
                .Play();
        }

        if (yellowTwinkleRenderer is not null)
        {
            yellowTwinkleRenderer.Tint = Color.White.WithAlpha(0f);
            m_Tween = new TweenChain()
                .AppendDelay(TWINKLE_DELAY)
                .Append(yellowTwinkleRenderer.Fade(TWINKLE_FADE_SECONDS, 1f))
                .AppendDelay(TWINKLE_HOLD_SECONDS)
                .Append(yellowTwinkleRenderer.Fade(TWINKLE_FADE_SECONDS, 0f));
            m_Tween.Play();
        }
    }

    protected override void OnDestroyed()
    {
        if (m_Tween is null)
        {
            return;
        }

        var tweens = Engine.Tweens();
        if (yellowTwinkleRenderer is not null)
        {
            tweens.StopAll(yellowTwinkleRenderer);
        }

        if (glowStar is not null)
        {
            tweens.StopAll(glowStar);
        }

        m_Tween.Destroy();
        m_Tween = null;
    }
}
