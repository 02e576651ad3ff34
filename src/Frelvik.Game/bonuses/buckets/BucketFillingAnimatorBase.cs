/*
 * Drives the on-screen course of a pick-an-item bonus whose picks fill buckets. init comes first,
 * as it finds the score label and locks the items; PlayGameStartAnimation then unlocks them,
 * animateAction runs once per pick, and playGameOverAnimation closes the bonus. Each of these last
 * three reports back through its onComplete callback, which the caller can use to move on. A
 * subclass shapes a pick by overriding Accepts, Pick and LandingSound, while Land and Play stay
 * common to the variants. The bucket list is the shared state: an entry's value is used directly
 * as an index into it.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Buckets;

/// <summary>
/// What the bucket-filling presentations share: the items are shown but not pickable until the
/// instructions are dismissed; each pick flies into its bucket (the next strip entry); at the end
/// the score panel grows while it counts up to the bonus score and the winning bucket (the last
/// entry) pulses. An entry that names no bucket is logged and completes at once.
/// </summary>
public abstract class BucketFillingAnimatorBase : Component, IItemSelectionAnimationComponent
{
    /// <summary>
    /// X and Y scale a bucket is pressed to when something lands in it. Going down and coming back
    /// take SQUASH_DURATION each, 0.6 seconds together.
    /// </summary>
    public const float SQUASH_SCALE = 0.4f;
    public const float SQUASH_DURATION = 0.3f;

    private long displayedScore;
    /// <summary>
    /// Set only while the winning bucket pulses. It loops endlessly, so it has to be destroyed by
    /// hand.
    /// </summary>
    private TweenChain? pulse;

    /// <summary>
    /// Order matters: entry value 0 means the first bucket, and spriteNames is read with the same
    /// index.
    /// </summary>
    public List<ItemSelectionBucket> buckets { get; set; } = [];

    /// <summary>The sprite of a revealed item, by bucket number.</summary>
    public List<string> spriteNames { get; set; } = [];

    public SceneObject? instructions { get; set; }

    /// <summary>Holds the score text; its parent is the score panel.</summary>
    public SceneObject? scoreTextObject { get; set; }

    /// <summary>
    /// Null until init has run; a score written before that is stored but not shown.
    /// </summary>
    public TextLabel? scoreText { get; private set; }

    public float INSTRUCTIONS_SCALE_DURATION { get; set; } = 0.3f;

    public float ITEM_SCALE_TWEEN_DURATION { get; set; } = 0.15f;

    public float ITEM_SHOOTING_DURATION { get; set; } = 0.5f;

    public float MAX_SCALE_FOR_WIN_UI { get; set; } = 1.4f;

    public float SCORE_RAISING_DURATION { get; set; } = 1.5f;

    public float DELAY_BEFORE_WIN_ANIMATION { get; set; } = 0.8f;

    public float DELAY_AFTER_WIN_ANIMATION { get; set; } = 1.5f;

    public string shootingSound { get; set; } = "cascade_puff";

    public string itemClickSound { get; set; } = "button_tap";

    public string bonusEndSound { get; set; } = "chime_big";

    /// <summary>The shown score; writing shows it grouped by three.</summary>
    public long displayedScoreProp
    {
        get => displayedScore;
        set
        {
            // The count-up tween in playGameOverAnimation writes through this property by name, so
            // each step of the tween also refreshes the label.
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The bucket that pulses at the end, or -1 before.</summary>
    public int winningBucket { get; private set; } = -1;

    /// <summary>
    /// Looked up afresh on each read and possibly null, so callers supply their own fallback.
    /// </summary>
    protected ItemSelectionBonus? Bonus => Object.Get<ItemSelectionBonus>();

    public void init()
    {
        scoreText = scoreTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true))
        {
            item.Object.SetActive(true);
            // Switches off the item component, not its object: the item stays visible but locked
            // until EnableItems.
            item.Enabled = false;
        }
    }

    public void PlayGameStartAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var close = instructions?.GetInChildren<UiButton>(includeInactive: true);
        // With no panel or no close button the player could never dismiss the instructions, so
        // play starts at once.
        if (instructions == null || close == null)
        {
            EnableItems();
            onComplete();
            return;
        }

        instructions.SetActive(true);
        var panel = instructions;
        // The button can still be clicked while the panel shrinks. This flag lets only the first
        // click through, so onComplete runs once.
        var closing = false;
        close.Clicked += _ =>
        {
            if (closing)
            {
                return;
            }

            closing = true;
            new Tween(panel, INSTRUCTIONS_SCALE_DURATION)
            {
                OnComplete = _ =>
                {
                    panel.SetActive(false);
                    EnableItems();
                    onComplete();
                },
            }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))).Play();
        };
    }

    public void animateAction(BonusResultEntry entry, ItemSelectionBonusItem item, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(onComplete);
        // With 5 buckets the base rule takes 0 to 4; an override may widen the range, and its Pick
        // must then handle the extra values.
        if (!Accepts(entry.EntryValue))
        {
            LogManager.Slot.ValueOrNull?.LogError($"bucket game: the pick {entry.EntryValue} names none of the {buckets.Count} buckets; it is passed over");
            item.button?.Enabled = false;
            // The callback still runs for a rejected entry, so the bonus does not stall waiting
            // for it.
            onComplete();
            return;
        }

        Pick(entry.EntryValue, item, onComplete);
    }

    public void playGameOverAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var panel = scoreTextObject?.Parent;
        if (panel != null)
        {
            // Zero scale is set before the panel is activated, so it grows from nothing instead of
            // flashing at its old size.
            panel.LocalScale = new Vector3(0f, 0f, 1f);
            panel.SetActive(true);
        }

        var strip = Bonus?.resultsAsList ?? [];
        // The last entry names the winner; an empty strip leaves -1, which the range check below
        // turns into no pulse.
        winningBucket = strip.Count > 0 ? strip[^1].EntryValue : -1;
        var score = Bonus?.resultScore ?? 0L;
        var group = new TweenFlow
        {
            OnBegin = _ =>
            {
                PlayEndSounds();
                if (winningBucket >= 0 && winningBucket < buckets.Count && buckets[winningBucket] is { IsAlive: true } bucket)
                {
                    var rest = bucket.Object.LocalScale;
                    // One round goes from rest to 1.25, to 0.75 and back to rest in 1.6 seconds.
                    // Ending at rest lets the next round start without a jump.
                    pulse = new TweenChain { Iterations = Motion.Endless }
                        .Append(new Tween(bucket.Object, 0.4f).Add(new ScaleProperty(Uniform(rest, 1.25f))))
                        .Append(new Tween(bucket.Object, 0.8f).Add(new ScaleProperty(Uniform(rest, 0.75f))))
                        .Append(new Tween(bucket.Object, 0.4f).Add(new ScaleProperty(rest)));
                    pulse.Play();
                }
            },
        };
        if (panel != null)
        {
            group.Insert(0f, new Tween(panel, 0.7f).Add(new ScaleProperty(new Vector3(MAX_SCALE_FOR_WIN_UI, MAX_SCALE_FOR_WIN_UI, 1f))));
        }

        // The final write on completion makes the label end on the exact score.
        group.Insert(0f, new Tween(this, SCORE_RAISING_DURATION) { Ease = Ease.ExpoOut, OnComplete = _ => displayedScoreProp = score }.Add(new LongProperty(nameof(displayedScoreProp), score)));
        // With the default times this takes 0.8 + 1.5 + 1.5 = 3.8 seconds. The pulse plays outside
        // this chain, so it does not hold up the end and is destroyed here before the caller is
        // told.
        new TweenChain
        {
            OnComplete = _ =>
            {
                pulse?.Destroy();
                pulse = null;
                onComplete();
            },
        }.AppendDelay(DELAY_BEFORE_WIN_ANIMATION).Append(group).AppendDelay(DELAY_AFTER_WIN_ANIMATION).Play();
    }

    /// <summary>The values a pick may hold: bucket numbers (and the wild in the themed form).</summary>
    protected virtual bool Accepts(int value) => value >= 0 && value < buckets.Count;

    /// <summary>Reveals bucket <paramref name="bucket"/> on the item and flies it there.</summary>
    protected virtual void Pick(int bucket, ItemSelectionBonusItem item, Action onComplete)
    {
        item.button?.Enabled = false;
        Play(itemClickSound);
        var target = buckets[bucket];
        var obj = item.Object;
        var flight = new TweenFlow
        {
            OnBegin = _ =>
            {
                Play(shootingSound);
                // The caller is released at take-off, not at landing, so another pick can begin
                // while this item is still in the air.
                onComplete();
            },
            OnComplete = _ =>
            {
                obj.SetActive(false);
                Land(bucket, LandingSound(bucket));
            },
        };
        var to = target.Object.Position + new Vector3(0f, 0f, -0.5f);
        flight.Insert(0f, new Tween(obj, ITEM_SHOOTING_DURATION) { Ease = Ease.BackIn }.Add(new PositionProperty(to)));
        flight.Insert(0f, new Tween(obj, ITEM_SHOOTING_DURATION) { Ease = Ease.BackIn }.Add(new ScaleProperty(new Vector3(0.5f, 0.5f, 1f))));
        // The item shrinks to nothing, changes its sprite while it cannot be seen, grows back and
        // then flies. By default take-off comes after 0.3 seconds and landing after 0.8. A bucket
        // without an entry in spriteNames keeps the item's current sprite.
        new TweenChain()
            .Append(new Tween(obj, ITEM_SCALE_TWEEN_DURATION)
            {
                Ease = Ease.BackIn,
                OnComplete = _ => item.sprite?.Sprite = bucket < spriteNames.Count ? spriteNames[bucket] : item.sprite.Sprite,
            }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))))
            .Append(new Tween(obj, ITEM_SCALE_TWEEN_DURATION) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)))
            .Append(flight)
            .Play();
    }

    /// <summary>The landing sound of a pick into <paramref name="bucket"/>, or null for none.</summary>
    protected abstract string? LandingSound(int bucket);

    protected virtual void PlayEndSounds() => Play(bonusEndSound);

    /// <summary>Fills a slot of the bucket, plays the landing sound and squashes the bucket.</summary>
    protected void Land(int bucket, string? sound)
    {
        var target = buckets[bucket];
        target.addItemToBucket();
        if (sound is { Length: > 0 })
        {
            Play(sound);
        }

        // Only Z is taken from the current scale. X and Y return to exactly 1, so a landing that
        // starts during another's squash does not adopt the squashed size as its end point.
        var rest = target.Object.LocalScale;
        new TweenChain()
            .Append(new Tween(target.Object, SQUASH_DURATION) { Ease = Ease.BackIn }.Add(new ScaleProperty(Uniform(Vector3.One, SQUASH_SCALE) with { Z = rest.Z })))
            .Append(new Tween(target.Object, SQUASH_DURATION) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One with { Z = rest.Z })))
            .Play();
    }

    protected void Play(string? clip)
    {
        // A null or empty clip means silence, which lets callers pass on an optional sound
        // unchecked.
        if (clip is { Length: > 0 })
        {
            SoundManager.instance?.playEffect(clip, Bonus?.resourceRequestTag ?? string.Empty);
        }
    }

    /// <summary>
    /// Scales X and Y and keeps Z: (2, 2, 1) by 0.75 gives (1.5, 1.5, 1).
    /// </summary>
    protected static Vector3 Uniform(Vector3 rest, float factor) => new(rest.X * factor, rest.Y * factor, rest.Z);

    private void EnableItems()
    {
        foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true))
        {
            item.Enabled = true;
        }
    }
}
