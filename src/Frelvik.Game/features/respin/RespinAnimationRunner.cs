/*
 * Animates the banner that RespinAnimationController creates and later destroys. The controller
 * sets reelSystem before it starts the opening, because the opening takes the banner's place and
 * scale from the first reel. Both routines start a tween flow and then wait a fixed second, which
 * counts from the start of the tweens.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respin;

/// <summary>
/// The opening banner over the held first reel: it pops in over the reel and shrinks away when
/// the run closes.
/// </summary>
public sealed class RespinAnimationRunner : Component
{
    public const float POP_SECONDS = 0.3f;
    public const float SETTLE_SECONDS = 0.075f;
    public const float HOLD_SECONDS = 1f;

    /// <summary>The banner's child holding its art, drawn in reel units and fitted to the reels' scale.</summary>
    public const string ART = "Art";

    public ReelSystem? reelSystem { get; set; }

    public IEnumerator runOpeningAnimation()
    {
        RespinFades.SetAlpha(Object, 0f);
        // Made transparent before the fade-in starts, inactive children included; this also
        // replaces a tint set earlier with white.
        foreach (var drawn in Object.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>(includeInactive: true))
        {
            drawn.Tint = Frelvik.Platform.Rendering.Color.White with { A = 0f };
        }

        if (reelSystem?.reelsList is { Count: > 0 } reels && reels[0] is { IsAlive: true } first)
        {
            Object.Position = first.Object.Position;
            if (Object.FindChild(ART) is { } art)
            {
                // Dividing by the parent's scale cancels it out: a reel at 0.8 under a parent at 2
                // gives the art 0.4, which shows as 0.8 once the banner has settled at scale 1.
                var outer = Object.Parent?.LossyScale ?? Vector3.One;
                var reel = first.Object.LossyScale;
                art.LocalScale = new Vector3(Ratio(reel.X, outer.X), Ratio(reel.Y, outer.Y), 1f);
            }
        }

        var flow = new TweenFlow();
        flow.Insert(0f, RespinFades.ScaleTo(Object, new Vector3(1.2f, 1.2f, 1.2f), POP_SECONDS));
        flow.Insert(0f, RespinFades.FadeTo(Object, 1f, POP_SECONDS));
        // Starts as the pop ends, so the banner is at rest after 0.375 s and about 0.6 s of the
        // hold remain.
        flow.Insert(POP_SECONDS, RespinFades.ScaleTo(Object, Vector3.One, SETTLE_SECONDS));
        flow.Play();
        yield return Wait.Seconds(HOLD_SECONDS);
    }

    /// <summary>
    /// Leaves the banner invisible but alive; CloseBanner waits for this routine and then destroys
    /// the object.
    /// </summary>
    public IEnumerator runClosingAnimation()
    {
        var flow = new TweenFlow();
        flow.Insert(0f, RespinFades.FadeTo(Object, 0f, POP_SECONDS));
        flow.Insert(0f, RespinFades.ScaleTo(Object, new Vector3(0.5f, 0.5f, 1f), POP_SECONDS));
        flow.Play();
        yield return Wait.Seconds(HOLD_SECONDS);
    }

    /// <summary>
    /// A zero on either side gives 1, which avoids a division by zero and art shrunk to nothing.
    /// </summary>
    private static float Ratio(float inner, float outer) => outer == 0f || inner == 0f ? 1f : inner / outer;

    protected override void OnDestroyed()
    {
        // Tweens may still be running on the banner or its drawn children, so both are stopped
        // before their targets go.
        var tweens = Tweener.For(Engine);
        tweens.StopAll(Object);
        foreach (var drawn in Object.GetAllInChildren<Frelvik.Platform.Rendering.Renderable>(includeInactive: true))
        {
            tweens.StopAll(drawn);
        }
    }
}
