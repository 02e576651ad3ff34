using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Christmas;

/// <summary>
/// A Christmas wild's own transformation, played once when its object starts: the starting
/// picture melts into the finished one, the multiplier badge fades in and the snow stops 2 s in.
/// Content puts it on the wild's template; nothing calls it.
/// </summary>
public sealed class YaltorChristmasWildScript : Component
{
    public const float MELT_SECONDS = 1.5f;
    public const float FINISH_SECONDS = 1f;
    public const float MULTIPLIER_SECONDS = 0.5f;

    public SceneObject? startingSprite { get; set; }

    public SceneObject? finishSprite { get; set; }

    public SceneObject? multiplierSprite { get; set; }

    /// <summary>Carries the snow's particle system.</summary>
    public SceneObject? blizzardParticle { get; set; }

    public Renderable? startingSpriteRenderer { get; private set; }

    public Renderable? finishSpriteRenderer { get; private set; }

    public Renderable? multiplierSpriteRenderer { get; private set; }

    /// <summary>Whether the snow has been stopped.</summary>
    public bool snowStopped { get; private set; }

    protected override void OnCreated() => FindRenderers();

    protected override void OnStart()
    {
        // Fields filled after the component was added are found here.
        FindRenderers();
        finishSprite?.SetActive(true);
        finishSpriteRenderer?.Fade(FINISH_SECONDS, 1f, Ease.SineIn).Play();
        Motion melt = startingSpriteRenderer is { } starting
            ? starting.Fade(MELT_SECONDS, 0f, Ease.SineIn)
            : new TweenChain().AppendDelay(MELT_SECONDS);
        melt.OnComplete = _ => ShowMultiplier();
        melt.Play();
    }

    private void ShowMultiplier()
    {
        if (!IsAlive)
        {
            return;
        }

        Motion badge = multiplierSpriteRenderer is { } multiplier
            ? multiplier.Fade(MULTIPLIER_SECONDS, 1f, Ease.SineIn)
            : new TweenChain().AppendDelay(MULTIPLIER_SECONDS);
        badge.OnComplete = _ => StopSnow();
        badge.Play();
    }

    private void StopSnow()
    {
        if (!IsAlive)
        {
            return;
        }

        snowStopped = true;
        if (blizzardParticle is { IsAlive: true } snow && (snow.Get<ParticleSystem>() ?? snow.GetInChildren<ParticleSystem>(includeInactive: true)) is { } particles)
        {
            particles.Stop();
        }
    }

    private void FindRenderers()
    {
        if (startingSpriteRenderer is not null && finishSpriteRenderer is not null && multiplierSpriteRenderer is not null)
        {
            return;
        }

        startingSpriteRenderer = startingSprite?.Get<Renderable>();
        finishSpriteRenderer = finishSprite?.Get<Renderable>();
        multiplierSpriteRenderer = multiplierSprite?.Get<Renderable>();
        Hide(finishSpriteRenderer);
        Hide(multiplierSpriteRenderer);
    }

    private static void Hide(Renderable? renderer)
    {
        if (renderer is not null)
        {
            renderer.Tint = renderer.Tint with { A = 0f };
        }
    }
}
