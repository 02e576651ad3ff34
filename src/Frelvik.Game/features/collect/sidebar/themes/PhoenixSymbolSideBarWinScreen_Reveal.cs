/*
 * Carries a pick from the click to its bucket, and the finished bonus from the summary to the
 * closed screen. onItemClicked starts one Reveal routine per pick and hands it its bucket index,
 * so several can overlap without reading the moving pick counter. Reveal ends in Gain, and only
 * the last pick passes a callback, which leads through EndGame to ShowSummary and then Collect.
 * init starts ShowSummary directly when there are no picks. The flags summaryShown and collected
 * make each of those two closing steps take effect once.
 */
using System.Collections;
using Frelvik.Game.Features.Framework;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

public sealed partial class PhoenixSymbolSideBarWinScreen
{
    private static readonly Color RevealTint = new(1f, 0f, 1f, 1f);
    private static readonly Color GainGrey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Gives null for an index out of range, an unwired entry or a destroyed bucket, and callers
    /// then skip the bucket's part of the pick. This can happen with valid data: a ×5 win closes
    /// its list with bucket 2 even if just two buckets (0 and 1) are wired.
    /// </summary>
    private ItemSelectionBucket? Bucket(int index) =>
        index >= 0 && index < m_PhoenixBuckets.Length && m_PhoenixBuckets[index] is { IsAlive: true } bucket ? bucket : null;

    private static SceneObject? At(SceneObject?[] templates, int index) =>
        index >= 0 && index < templates.Length ? templates[index] : null;

    // One pick: the phoenix shows on the item, then its trail flies into the bucket.
    private IEnumerator Reveal(UiButton item, int bucketIndex, Action? then)
    {
        var sound = SoundManager.Slot.ValueOrNull;
        sound?.playEffect(m_RevealSound);
        // Read once, before any wait, so the burst, the phoenix and the trail all start from where
        // the item stood when it was picked.
        var at = item.Object.Position;
        if (m_PickParticlePrefab is { } burstTemplate)
        {
            var burst = Engine.Instantiate(burstTemplate, Object);
            burst.Position = at + new Vector3(0f, 0f, -4f);
            burst.SetActive(true);
        }

        var reveal = At(m_SymbolRevealSprites, bucketIndex) is { } revealTemplate ? Engine.Instantiate(revealTemplate, item.Object) : null;
        var revealView = reveal?.GetInChildren<Renderable>(includeInactive: true);
        if (reveal is not null)
        {
            reveal.Position = at + new Vector3(0f, 0f, -0.1f);
            reveal.LocalScale = Vector3.One;
            reveal.SetActive(true);
            if (revealView is not null)
            {
                var tint = revealView.ColorTo(REVEAL_TINT_SECONDS, RevealTint, Ease.Linear);
                tint.Play();
                // Also ends when the view is destroyed; waiting for the tween alone could hang the
                // routine, and a last pick would then never reach its callback and the summary.
                yield return Wait.Until(() => tint.State == MotionState.Complete || !revealView.IsAlive);
            }
        }

        foreach (var own in item.Object.GetAll<Renderable>())
        {
            own.Enabled = false;
        }

        revealView?.Fade(TRAIL_SECONDS, 0.75f).Play();
        var bucket = Bucket(bucketIndex);
        var trail = At(m_ShootParticles, bucketIndex) is { } trailTemplate ? Engine.Instantiate(trailTemplate, Object) : null;
        // Without a trail template or a live bucket the flight is skipped, but Gain and the
        // callback below still run, so missing art cannot stop the bonus from ending.
        if (trail is not null && bucket is not null)
        {
            var start = at + new Vector3(0f, 0f, -3f);
            trail.Position = start;
            trail.LocalScale = Vector3.Zero;
            trail.SetActive(true);
            var side = Engine.Random.Next(0, 2) == 0 ? -1f : 1f;
            // The end keeps the start's Z, so the flight stays at one depth. The curve's control
            // point lies 200 units to a random side of the start: from x 0 to a bucket at x 400,
            // the curve's halfway point is 0.5 × 200 + 0.25 × 400 = 200 on the right, or -100 +
            // 100 = 0 on the left.
            var end = bucket.Object.Position with { Z = start.Z };
            var flight = new Tween(trail, TRAIL_SECONDS).Add(new PathProperty(new QuadraticBezierPath(start, start + new Vector3(side * TRAIL_SWING, 0f, 0f), end)));
            flight.Play();
            yield return Wait.Until(() => flight.State == MotionState.Complete || !trail.IsAlive);
        }

        Gain(bucket, trail);
        then?.Invoke();
    }

    // The trail lands: the bucket takes its item and flashes.
    private void Gain(ItemSelectionBucket? bucket, SceneObject? trail)
    {
        bucket?.addItemToBucket();
        if (trail is { IsAlive: true })
        {
            // A trail with its own one-time particle component is ended through that component;
            // any other is destroyed outright. This also removes a trail that was created but
            // never flew because its bucket was missing.
            if (trail.Get<OneTimeParticleTrail>() is { } once)
            {
                once.DestroyParticles();
            }
            else
            {
                trail.Destroy();
            }
        }

        if (bucket?.Object.FindChild("sprite")?.Get<Renderable>() is { } sprite)
        {
            var tweens = Engine.Tweens();
            // A flash lasts three steps of 0.5 s, and another pick can land in the same bucket
            // within that 1.5 s. Stopping the sprite's tweens first keeps two flashes from
            // fighting over its tint; the last step leaves it white.
            tweens.StopAll(sprite);
            sprite.Tint = GainGrey;
            new TweenChain()
                .Append(sprite.ColorTo(TRAIL_SECONDS, Color.White, Ease.Linear))
                .Append(sprite.ColorTo(TRAIL_SECONDS, GainGrey, Ease.Linear))
                .Append(sprite.ColorTo(TRAIL_SECONDS, Color.White, Ease.Linear))
                .Play();
        }

        SoundManager.Slot.ValueOrNull?.playEffect(m_PhoenixGainSound);
    }

    // The summary: the reward before the multiplier, the multiplier and the bar's win; its collect closes both screens once.
    private IEnumerator ShowSummary()
    {
        if (summaryShown)
        {
            yield break;
        }

        // Set before the rest of the work, so a second routine that gets here leaves at the check
        // above.
        summaryShown = true;
        var sound = SoundManager.Slot.ValueOrNull;
        sound?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
        sound?.playEffect(m_WinSound);
        if (m_WinScreen is not { } template)
        {
            TemplateSideExperience.Error(Engine, "The phoenix pick screen has no summary; it closes with the bar's win");
            Collect(null);
            yield break;
        }

        var shown = Engine.Instantiate(template, Object);
        shown.SetActive(true);
        // The template's own scale is remembered before it is zeroed, because the grow tween must
        // end at that size rather than at 1.
        var rest = shown.LocalScale;
        shown.LocalScale = Vector3.Zero;
        new Tween(shown, SUMMARY_GROW_SECONDS).Add(new ScaleProperty(rest)).Play();
        summary = shown.GetInChildren<NightOfTheWolfBonusSummary>(includeInactive: true);
        var button = summary?.collect ?? shown.GetInChildren<UiButton>(includeInactive: true);
        var summaryScreen = shown.Get<Screen>();
        button?.Clicked += _ => Collect(summaryScreen);
        // The 0 is the average bet, which leaves that label untouched. The summary enables its
        // collect button only when its count ends.
        summary?.runSummary(multiplier, progressiveValue, winAmount, 0);
        if (button is null)
        {
            TemplateSideExperience.Error(Engine, "The phoenix summary has no collect button; it closes with the bar's win");
            Collect(summaryScreen);
        }
    }

    /// <summary>
    /// Reached from the collect button, or directly when the summary or its button is missing, so
    /// the screen cannot stay open for want of a control. The argument is null when there is no
    /// summary screen to close.
    /// </summary>
    private void Collect(Screen? summaryScreen)
    {
        if (collected)
        {
            return;
        }

        collected = true;
        var sound = SoundManager.Slot.ValueOrNull;
        sound?.playEffect(m_OnCollectSound);
        summaryScreen?.Close();
        sound?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
        if (screen is { IsAlive: true })
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }
}
