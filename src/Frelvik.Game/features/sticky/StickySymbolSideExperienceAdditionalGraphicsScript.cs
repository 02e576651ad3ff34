/*
 * Tweens the first Renderable found among its children, hidden ones included, and does nothing
 * when there is none. startAnimation and endAnimation each build a TweenFlow and keep it in
 * running, the field through which the next call, or the component's destruction, ends the motion
 * still in progress.
 */
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Sticky;

/// <summary>The extra overlay over a newly held symbol: it pops in (to 1.2 and back to 1, fading in) and shrinks away; only its alpha moves, so it keeps its own colour.</summary>
public sealed class StickySymbolSideExperienceAdditionalGraphicsScript : Component, IRespinExtraOverlay
{
    public const float POP_SECONDS = 0.3f;
    public const float SETTLE_SECONDS = 0.075f;
    public const float POP_SCALE = 1.2f;

    private Motion? running;

    public void startAnimation()
    {
        if (Sprite() is not { } sprite)
        {
            return;
        }

        // Without this, the earlier flow would go on driving the same scale and alpha as the new
        // one.
        running?.Destroy();
        var flow = new TweenFlow();
        flow.Insert(0f, new Tween(sprite.Object, POP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(POP_SCALE))));
        flow.Insert(0f, new Tween(sprite, POP_SECONDS) { Ease = Ease.Linear }.Add(ColorProperty.Fade(1f)));
        // Inserted where the pop ends, so the whole entrance lasts 0.3 + 0.075 = 0.375 seconds.
        flow.Insert(POP_SECONDS, new Tween(sprite.Object, SETTLE_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        running = flow;
        flow.Play();
    }

    public void endAnimation()
    {
        if (Sprite() is not { } sprite)
        {
            return;
        }

        running?.Destroy();
        var flow = new TweenFlow();
        flow.Insert(0f, new Tween(sprite, POP_SECONDS) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f)));
        flow.Insert(0f, new Tween(sprite.Object, POP_SECONDS) { Ease = Ease.Linear }.Add(new ScaleProperty(new Vector3(0.5f, 0.5f, 1f))));
        running = flow;
        flow.Play();
    }

    /// <summary>
    /// Ends a motion still under way, so it does not outlive the component that holds it.
    /// </summary>
    protected override void OnDestroyed() => running?.Destroy();

    private Renderable? Sprite() => Object.GetInChildren<Renderable>(includeInactive: true);
}
