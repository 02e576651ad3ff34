/*
 * Builds a timeline that moves offer items between a shared timer and their own places, and keeps
 * a second, separate flow for the timer's bounce. Play first has SetInitialState record where the
 * items rest and put them on the timer, then lays out flights and fades as offsets from the start
 * of a pass. With looping and bouncing on, a callback at the start of a pass lets StartBounce
 * decide whether to launch a bounce. After a stop, the timeline's completion handler plays the
 * explosion, whose callback finishes the stop. Both end paths go through DestroyTweens, which
 * clears the two flows.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The items of an offer start stacked on its timer, fly out to their own places after the delay
/// (the timer fading away, the manual effects playing) and, looped, fly back into it one delay
/// later (with the triple-offer settings a pass lasts 11 s). Every Nth pass the timer jumps to the
/// bounce position carrying the items and bounces back. A stop lets the pass end, then the timer
/// explodes and the connector goes; the stop ends after that.
/// </summary>
public sealed class BundledEntitySwapItemsWithMovingIntoTimerAnimation : BundledEntityAnimationBase
{
    private const float EFFECT_FADE_IN_OFFSET = 0.1f;
    private const float CONNECTOR_FADE_IN_OFFSET = 0.3f;
    /// <summary>
    /// The timer starts to reappear 0.4 s after the items turn back and fades for the swap time
    /// less 0.3 s, so it is fully shown 0.1 s after they land.
    /// </summary>
    private const float TIMER_RETURN_DELAY = 0.4f;
    private const float TIMER_RETURN_SHORTENING = 0.3f;

    private readonly float m_Delay;
    private readonly float m_SwapDuration;
    private readonly BundledStoreOfferTimer m_Timer;
    private readonly List<BundledStoreOfferIcon> m_Items;
    private readonly SpriteView? m_Connector;
    private readonly List<ParticleSystem> m_ManualEffects = [];
    private readonly Ease m_EaseIn;
    private readonly Ease m_EaseOut;
    private readonly bool m_IsLooped;
    private readonly bool m_IsBounceTimer;
    /// <summary>
    /// Stays 1 when there is no bounce; it is the divisor in StartBounce, so it must not be 0.
    /// </summary>
    private readonly int m_BounceTimerEachIterationAmount = 1;
    private readonly float m_BounceDuration;
    private readonly Vector3 m_BouncePosition;
    private readonly BundledEntityTimerExplosionAnimation m_Explosion;
    /// <summary>
    /// Paired with m_Items by index and filled once, by the first SetInitialState.
    /// </summary>
    private readonly List<(Vector3 Position, SceneObject? Parent)> m_Rest = [];
    private TweenFlow? m_BounceFlow;

    public BundledEntitySwapItemsWithMovingIntoTimerAnimation(float delay, float swapDuration, BundledStoreOfferTimer timer, float explosionDelay, float explosionDuration,
        IReadOnlyList<BundledStoreOfferIcon> items, SpriteView? connector, IReadOnlyList<ParticleSystem>? manualEffects, Ease easeIn, Ease easeOut, bool looped,
        bool bounceTimer, int bounceEachIterationAmount, float bounceDuration, Vector3 bouncePosition)
    {
        ArgumentNullException.ThrowIfNull(items);
        m_Delay = delay;
        m_SwapDuration = swapDuration;
        m_Timer = timer ?? throw new ArgumentNullException(nameof(timer));
        // The list is copied so that later changes to the caller's list cannot break the index
        // pairing with m_Rest.
        m_Items = [.. items];
        m_Connector = connector;
        if (manualEffects != null)
        {
            m_ManualEffects.AddRange(manualEffects);
        }

        m_EaseIn = easeIn;
        m_EaseOut = easeOut;
        m_IsLooped = looped;
        m_IsBounceTimer = looped && bounceTimer;
        m_BounceDuration = bounceDuration;
        if (m_IsBounceTimer)
        {
            // An amount of 0 or less becomes 1, a bounce on every pass; 0 would make the remainder
            // in StartBounce throw.
            m_BounceTimerEachIterationAmount = Math.Max(1, bounceEachIterationAmount);
            m_BouncePosition = bouncePosition;
        }

        m_Explosion = new BundledEntityTimerExplosionAnimation(explosionDelay, explosionDuration, timer, Ease.ExpoOut);
    }

    /// <summary>The bounce running now, if any (tests read it).</summary>
    public TweenFlow? Bounce => m_BounceFlow;

    public override void Play(Action? onEnd)
    {
        m_OnPlayEnd = onEnd;
        SetInitialState();
        var flow = m_TweenFlow!;
        var start = m_Delay;
        var d = m_SwapDuration;
        // The moment the items turn back. With a delay of 3 and a swap of 2 they leave at 3,
        // arrive at 5, turn back at 8 and land at 10.
        var back = start + d + m_Delay;
        for (var i = 0; i < m_Items.Count; i++)
        {
            var item = m_Items[i];
            var first = i == 0;
            // Played on its own, not inserted in the timeline, so it starts at once during the
            // opening delay and is not repeated by later passes.
            item.Background?.Fade(d / 2f, 1f).Play();
            var outward = new Tween(item.Object, d) { Ease = m_EaseIn }.Add(new LocalPositionProperty(m_Rest[i].Position));
            // Only the first item carries the timer and effect work, so it happens once a pass,
            // not once per item; with no items it does not happen at all.
            if (first)
            {
                outward.OnBegin = _ =>
                {
                    Tools.fadeOutRecursively(m_Timer.Object, d / 4f, 0f);
                    m_ManualEffects.ForEach(effect => effect.Play());
                };
            }

            flow.Insert(start, outward);
            if (item.Effect is { } effect)
            {
                flow.Insert(start + EFFECT_FADE_IN_OFFSET, effect.Fade(d, 1f));
            }

            if (!m_IsLooped)
            {
                continue;
            }

            var home = new Tween(item.Object, d) { Ease = m_EaseOut }.Add(new LocalPositionProperty(OnTimer(item.Object)));
            if (first)
            {
                home.OnBegin = _ => m_ManualEffects.ForEach(effect => effect.Stop(clear: true));
                InsertCallback(flow, back + TIMER_RETURN_DELAY, m_Timer.Object, () => Tools.fadeOutRecursively(m_Timer.Object, d - TIMER_RETURN_SHORTENING, 1f));
            }

            flow.Insert(back, home);
            if (item.Effect is { } homeEffect)
            {
                // Takes three quarters of the flight, so the effect is gone before the item
                // reaches the timer.
                flow.Insert(back, homeEffect.Fade(d * 0.75f, 0f));
            }
        }

        if (m_Connector != null)
        {
            flow.Insert(start + CONNECTOR_FADE_IN_OFFSET, m_Connector.Fade(d * 2f / 3f, 1f));
            if (m_IsLooped)
            {
                flow.Insert(back, m_Connector.Fade(d / 4f, 0f));
            }
        }

        if (m_IsBounceTimer)
        {
            // Sits inside the repeating timeline so that it runs again on each pass; the bounce
            // itself is a separate flow and may outlast the pass that started it.
            InsertCallback(flow, 0f, m_Timer.Object, () => StartBounce(flow, back));
        }

        flow.Play();
    }

    public override void Stop(Action? onEnd)
    {
        // The base call comes first: it sets the stop flag, so no new bounce starts, and with no
        // timeline running it ends the stop at once, without the explosion. Completing the bounce
        // then brings the timer to rest and runs ReturnItems.
        base.Stop(onEnd);
        m_BounceFlow?.CompleteNow();
    }

    protected override void SetInitialState()
    {
        var flow = new TweenFlow { Iterations = m_IsLooped ? Motion.Endless : 1 };
        flow.OnComplete = _ =>
        {
            if (m_IsStop)
            {
                m_Explosion.Play(() =>
                {
                    // The explosion takes time, so the connector may have been destroyed by now.
                    if (m_Connector is { IsAlive: true } connector)
                    {
                        GoKitExtensions.SetTransparancy(connector, 0f);
                        connector.Object.SetActive(false);
                    }

                    OnStopEndInvoke();
                });
            }

            // Only a single-pass run reports its play end; a looped one leaves that callback
            // uncalled.
            if (!m_IsLooped)
            {
                OnPlayEndInvoke();
            }
        };
        m_TweenFlow = flow;
        // Rest places are recorded on the first play only, since on a later one the items may
        // still sit on the timer and that place would be taken for their own.
        var keep = m_Rest.Count == 0;
        for (var i = 0; i < m_Items.Count; i++)
        {
            var item = m_Items[i];
            if (keep)
            {
                m_Rest.Add((item.Object.LocalPosition, item.Object.Parent));
            }

            Transparent(item.Background);
            Transparent(item.Effect);
            // Uses the timer's local x and y as the item's, so the two meet only if their parents
            // share the same local frame.
            item.Object.LocalPosition = OnTimer(item.Object);
            item.Object.SetActive(true);
        }

        if (m_Connector != null)
        {
            Transparent(m_Connector);
            m_Connector.Object.SetActive(true);
        }

        Transparent(m_Timer.Effect);
    }

    protected override void DestroyTweens()
    {
        base.DestroyTweens();
        m_BounceFlow?.Destroy();
        m_BounceFlow = null;
    }

    // The timer's local x and y with the item's own depth.
    private Vector3 OnTimer(SceneObject item) => new(m_Timer.Object.LocalPosition.X, m_Timer.Object.LocalPosition.Y, item.LocalPosition.Z);

    // At the start of every Nth pass (the first included), unless stopped: at 1.25 × the return time the
    // timer jumps to the bounce position with the items under it and bounces back, where the items go
    // back to their own parents; the running bounce is completed first.
    private void StartBounce(TweenFlow flow, float back)
    {
        // CompletedIterations is 0 during the first pass, so with an amount of 3 the first, fourth
        // and seventh passes bounce.
        if (m_IsStop || flow.CompletedIterations % m_BounceTimerEachIterationAmount != 0)
        {
            return;
        }

        // Must come before the rest position is read below: a timer caught in mid-bounce would
        // otherwise take that spot as its resting place.
        m_BounceFlow?.CompleteNow();
        var bounce = new TweenFlow();
        var timer = m_Timer.Object;
        var rest = timer.LocalPosition;
        // With a delay of 3 and a swap of 2, back is 8 and the jump comes at 10, just as the pass
        // ends.
        var up = 1.25f * back;
        bounce.Insert(up, new Tween(timer, m_BounceDuration / 4f)
        {
            Ease = Ease.QuintIn,
            OnBegin = _ => m_Items.ForEach(item => item.Object.SetParent(timer, keepWorldPosition: true)),
        }.Add(new LocalPositionProperty(m_BouncePosition)));
        // With a bounce duration of 1.2 the jump takes 0.3, the timer holds until 0.4, and the
        // fall lasts 0.9, ending 1.3 after the jump began.
        bounce.Insert(up + (m_BounceDuration / 3f), new Tween(timer, m_BounceDuration * 0.75f)
        {
            Ease = Ease.BounceOut,
            OnComplete = _ => ReturnItems(),
        }.Add(new LocalPositionProperty(rest)));
        m_BounceFlow = bounce;
        bounce.Play();
    }

    private void ReturnItems()
    {
        for (var i = 0; i < m_Items.Count; i++)
        {
            // An item whose former parent is gone stays under the timer.
            if (m_Items[i].IsAlive && m_Rest[i].Parent is { IsAlive: true } parent)
            {
                m_Items[i].Object.SetParent(parent, keepWorldPosition: true);
            }
        }
    }

    private static void Transparent(Renderable? drawn)
    {
        if (drawn != null)
        {
            GoKitExtensions.SetTransparancy(drawn, 0f);
        }
    }
}
