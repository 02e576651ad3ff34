/*
 * Plays the tier-up screen as two coroutines: Entrance flies, shakes and opens the gift box and
 * then brings up the collect button, and Collect counts the reward up and closes the popup. Both
 * build their motions from Scale, Turn and TierFades.Fade, which return motions that do nothing
 * until played or put on a timeline. The entrance keeps time with fixed waits, while the payout
 * waits on the motions themselves through Done. The two share the collect button and
 * isWaitingForCollect, which the entrance sets only at its very end.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.Tiers;

public sealed partial class BalanceTierUpScreen
{
    /// <summary>The entrance's length after its first frame: 2.5 s of flight, 0.4 s of shake, then the box opens and collect rises.</summary>
    public const float ENTRANCE_SECONDS = 3.7f;

    /// <summary>
    /// The waits add up to 2.5 + 0.4 + 0.25 + 0.2 + 0.25 = 3.6 s, and the button's 0.1 s settle
    /// makes the 3.7 s of ENTRANCE_SECONDS. A changed wait needs the constant changed with it.
    /// </summary>
    private IEnumerator Entrance()
    {
        yield return Wait.EndOfFrame;
        PlaySound(winSound);
        if (gift is not null)
        {
            var depth = Object.Position.Z - 5f;
            gift.Position = new Vector3(giftStartPos.X, giftStartPos.Y, depth);
            // The flight runs in the gift's parent space, so it stays in front when the screen is moved in depth.
            var start = gift.LocalPosition;
            // X and Y are taken as they are, but Z is an offset from the start: a start Z of -5
            // and a spline Z of 2 end at -3.
            var end = new Vector3(splineEndPosition.X, splineEndPosition.Y, start.Z + splineEndPosition.Z);
            var timeline = new TweenFlow();
            timeline.Insert(0f, TierFades.Fade(giftClosed, 0.5f, 0.3f));
            timeline.Insert(0f, Scale(gift, 0.5f, 0.175f, Ease.SineInOut));
            timeline.Insert(0.25f, Turn(gift, 0.75f, -20f));
            timeline.Insert(0.5f, TierFades.Fade(giftClosed, 0.5f, 1f));
            timeline.Insert(0.5f, Scale(gift, 0.5f, 0.1f, Ease.SineInOut));
            // The path covers 1 s to 2 s of the timeline, bending through a point offset by (-20,
            // -250) from the start. With the last turn the flight ends at 2.25 s, inside the 2.5 s
            // wait below.
            timeline.Insert(1f, new Tween(gift, 1f).Add(new PathProperty(new CatmullRomPath([start, start + new Vector3(-20f, -250f, 0f), end]), local: true)));
            timeline.Insert(1f, Scale(gift, 1f, 1f, Ease.Linear));
            timeline.Insert(1.5f, Turn(gift, 0.5f, 10f));
            timeline.Insert(2f, new Tween(gift, 0.25f) { Ease = Ease.SineInOut }.Add(new RotationProperty(Vector3.One)));
            timeline.Play();
        }

        yield return Wait.Seconds(2.5);
        if (gift is not null)
        {
            new Tween(gift, 0.4f).Add(new ShakeProperty(new Vector3(2f, 2f, 0f))).Play();
        }

        yield return Wait.Seconds(0.4);
        // The closed picture gives way to separate bottom and top parts in the same step, so the
        // box is never shown twice or missing between frames.
        giftClosed?.SetActive(false);
        giftBottom?.SetActive(true);
        giftTop?.SetActive(true);
        var open = new TweenFlow();
        open.Insert(0f, TierFades.Fade(title, 0.25f, 1f));
        open.Insert(0f, Scale(title, 0.25f, 1.1f, Ease.Linear));
        open.Insert(0f, TierFades.Fade(coins, 0.25f, 1f));
        open.Insert(0f, Scale(coins, 0.25f, 0.9f, Ease.Linear));
        open.Insert(0f, Scale(rays, 0.25f, 1f, Ease.Linear));
        open.Insert(0f, TierFades.Fade(rays, 0.25f, 1f));
        open.Insert(0f, Scale(glow, 0.25f, 1f, Ease.Linear));
        open.Insert(0f, TierFades.Fade(glow, 0.25f, 1f));
        open.Play();
        yield return Wait.Seconds(0.25);
        // The title settles back from its 1.1 overshoot, while the coins keep growing slowly from
        // 0.9 to 1.1 for 5 s. Neither is waited for, so the button appears meanwhile.
        Scale(title, 0.1f, 1f, Ease.Linear).Play();
        Scale(coins, 5f, 1.1f, Ease.Linear).Play();
        if (rays is not null)
        {
            new Tween(rays, 5f) { Iterations = Motion.Endless }.Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true)).Play();
        }

        yield return Wait.Seconds(0.2);
        if (collectButton is not null)
        {
            Scale(collectButton.Object, 0.25f, 1.1f, Ease.Linear).Play();
            TierFades.Fade(collectButton.Object, 0.25f, 1f).Play();
        }

        yield return Wait.Seconds(0.25);
        // Without a button there is no settle motion to set the flag on completion, so it is set
        // here.
        if (collectButton is null)
        {
            isWaitingForCollect = true;
            yield break;
        }

        // The button is enabled only once it has settled, so a tap cannot start the payout while
        // the entrance is still moving it.
        var settle = Scale(collectButton.Object, 0.1f, 1f, Ease.Linear);
        settle.OnComplete = _ =>
        {
            collectButton.Enabled = true;
            isWaitingForCollect = true;
        };
        settle.Play();
    }

    private IEnumerator Collect()
    {
        PlaySound(collectSound);
        // The count-up further down starts from this zero and runs to winAmount.
        CoinsValue = 0;
        winAmount = RewardFor(currentTier, Rewards);
        if (collectButton is not null)
        {
            collectButton.Enabled = false;
            // The first picture found is faded alone; only a button without one has its whole tree
            // faded.
            if (collectButton.Object.GetInChildren<SpriteView>(includeInactive: true) is { } picture)
            {
                new Tween(picture, 1f).Add(new TintAlphaProperty(0f)).Play();
            }
            else
            {
                TierFades.Fade(collectButton.Object, 1f, 0f).Play();
            }
        }

        TierFades.Fade(title, 0.25f, 0f).Play();
        TierFades.Fade(coinsLabel, 0.25f, 1f).Play();
        yield return Done(Scale(coinsLabel, 0.25f, 1f, Ease.Linear).Play());
        // Listeners get the full amount before the one-second count begins, so they can run
        // alongside it.
        onCoinsCount?.Invoke(winAmount);
        yield return Done(new Tween(this, 1f).Add(new LongProperty(nameof(CoinsValue), winAmount)).Play());
        var width = new Tween(this, 1f) { Ease = Ease.SineInOut, Iterations = 2, LoopMode = LoopMode.PingPong }.Add(new FloatProperty(nameof(fontWidth), fontWidth + 10f));
        new Tween(this, 1f) { Ease = Ease.SineInOut, Iterations = 2, LoopMode = LoopMode.PingPong }.Add(new FloatProperty(nameof(fontHeight), fontHeight + 20f)).Play();
        // Width and height have the same length and pass count, so waiting for the width covers
        // both.
        yield return Done(width.Play());
        if (popup is { IsAlive: true } screen)
        {
            screen.Close(() => Complete(report: true));
        }
        else
        {
            Complete(report: true);
        }
    }

    // Waits until the motion has ended, or was stopped.
    private static Wait Done(Motion motion) => Wait.Until(() => motion.State is MotionState.Complete or MotionState.Destroyed);

    /// <summary>
    /// A missing target yields a plain delay of the same length, so callers can insert, play or
    /// wait for the result without a null check and the timing stays the same.
    /// </summary>
    private static Motion Scale(SceneObject? target, float seconds, float to, Ease ease) =>
        target is null ? new TweenChain().AppendDelay(seconds) : new Tween(target, seconds) { Ease = ease }.Add(new ScaleProperty(new Vector3(to, to, 1f)));

    /// <summary>
    /// Unlike Scale, this takes no null target; its callers check the gift first.
    /// </summary>
    private static Motion Turn(SceneObject target, float seconds, float degrees) =>
        new Tween(target, seconds) { Ease = Ease.SineInOut }.Add(new RotationProperty(new Vector3(0f, 0f, degrees)));
}
