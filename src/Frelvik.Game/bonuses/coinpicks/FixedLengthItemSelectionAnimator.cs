/*
 * Plays the picks of a coin bonus as tweens and tells its caller through callbacks when to go on.
 * init must come first, since it finds the score label and the bonus that supplies the
 * denomination and the sound tag. Each pick is then added to currentScore at once, while
 * displayedScore climbs towards that sum after the item has flipped. The closing animation works
 * on the parent of the score object and calls back when its last delay is over.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.CoinPicks;

/// <summary>
/// The coin-value presentation: each pick flips the item to the picture of its value class
/// (d, 2d, 4d … show pictures 0, 1, 2 …; a value between two classes shows the lower), floats
/// "+value" above it and counts the score up; at the end the score panel moves to the centre and
/// grows. A value below the denomination or past the last picture shows the nearest (logged).
/// </summary>
public sealed class FixedLengthItemSelectionAnimator : Component, IItemSelectionAnimationComponent
{
    /// <summary>
    /// The number on the label; it trails currentScore while a count-up runs.
    /// </summary>
    private long displayedScore;
    /// <summary>
    /// The latest count-up, kept so that the next pick can stop it; two at once would both write
    /// displayedScoreProp.
    /// </summary>
    private Tween? countUp;

    public List<string> spriteNames { get; set; } = [];

    public SceneObject? instructions { get; set; }

    public SceneObject? scoreTextObject { get; set; }

    public SceneObject? AddedScoreTextPrefab { get; set; }

    public TextLabel? scoreText { get; private set; }

    public AbstractBonus? bonus { get; private set; }

    /// <summary>The sum of the values picked so far.</summary>
    public long currentScore { get; private set; }

    public float ITEM_SCALE_TWEEN_DURATION { get; set; } = 0.15f;

    public float MAX_SCALE_FOR_WIN_UI { get; set; } = 1.4f;

    public float SCORE_RAISING_DURATION { get; set; } = 1f;

    public float DELAY_BEFORE_WIN_ANIMATION { get; set; } = 0.6f;

    public float DELAY_AFTER_WIN_ANIMATION { get; set; } = 1.5f;

    public string itemClickSound { get; set; } = "button_tap";

    public string bonusEndSound { get; set; } = "chime_big";

    /// <summary>
    /// Indexed by value class, like spriteNames. If left empty, the pictures alone set the range.
    /// </summary>
    public List<string> soundsPerItem { get; set; } = [];

    /// <summary>
    /// The count-up tween addresses this property by name, so each step passes through the setter
    /// and refreshes the label.
    /// </summary>
    public long displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = CoinPickAnimation.Format(value);
        }
    }

    /// <summary>The picture index of <paramref name="value"/>: the whole base-2 logarithm of value ÷ denomination (in integers), or -1 below one denomination.</summary>
    public static int ValueClass(long value, int denomination)
    {
        // A zero or negative denomination gives quotient 0, and so class -1, instead of a division
        // error.
        var quotient = denomination > 0 ? value / denomination : 0;
        // The position of the highest set bit: 200 ÷ 25 = 8 has 60 leading zeros, giving 3; 75 ÷
        // 25 = 3 has 62, giving 1, the same class as 50.
        return quotient <= 0 ? -1 : 63 - (int)long.LeadingZeroCount(quotient);
    }

    /// <summary>
    /// Until this has run there is no label to write to, and PictureOf falls back to a denomination
    /// of 1.
    /// </summary>
    public void init()
    {
        scoreText = scoreTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        bonus = Object.Get<AbstractBonus>();
        foreach (var item in Object.GetAllInChildren<ItemSelectionBonusItem>(includeInactive: true))
        {
            item.Object.SetActive(true);
        }

        displayedScoreProp = 0;
    }

    public void PlayGameStartAnimation(Action onComplete)
    {
        instructions?.SetActive(true);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Shrinks the item, swaps its picture, grows it back, then reports the pick and starts the
    /// count-up.
    /// </summary>
    public void animateAction(BonusResultEntry entry, ItemSelectionBonusItem item, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(onComplete);
        var tag = bonus?.resourceRequestTag ?? string.Empty;
        CoinPickAnimation.Play(itemClickSound, tag);
        // Switched off before the flip starts, so a second tap cannot pick the same item.
        item.button?.Enabled = false;
        var value = entry.EntryValue;
        var k = PictureOf(value);
        currentScore += value;
        // Captured per pick, because currentScore may have moved on by the time the tween begins:
        // picks of 50 and 100 count up to 50 and 150.
        var target = currentScore;
        var obj = item.Object;
        var group = new TweenFlow
        {
            OnBegin = _ =>
            {
                // Called once the coin is in view but before the count-up ends, so the caller can
                // go on while the number still climbs.
                onComplete();
                CoinPickAnimation.Play(k >= 0 && k < soundsPerItem.Count ? soundsPerItem[k] : null, tag);
                CoinPickAnimation.FloatValue(Engine, AddedScoreTextPrefab, obj, value, SCORE_RAISING_DURATION);
                // The old count-up is removed first; the new one goes on from the number shown at
                // that moment.
                countUp?.Destroy();
                countUp = new Tween(this, SCORE_RAISING_DURATION) { Ease = Ease.ExpoInOut };
                countUp.Add(new LongProperty(nameof(displayedScoreProp), target)).Play();
            },
        };
        // The effects start in OnBegin, outside the flow, so this delay gives the flow their
        // duration.
        group.Insert(0f, new TweenChain().AppendDelay(SCORE_RAISING_DURATION));
        new TweenChain()
            .Append(new Tween(obj, ITEM_SCALE_TWEEN_DURATION)
            {
                Ease = Ease.BackIn,
                OnComplete = _ =>
                {
                    // The picture changes while the item is scaled to nothing, so the swap is not
                    // seen. The range check matters when spriteNames is empty, as PictureOf still
                    // returns 0 then.
                    if (k >= 0 && k < spriteNames.Count)
                    {
                        item.sprite?.Sprite = spriteNames[k];
                    }
                },
            }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))))
            .Append(new Tween(obj, ITEM_SCALE_TWEEN_DURATION) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)))
            .Append(group)
            .Play();
    }

    public void playGameOverAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var panel = scoreTextObject?.Parent;
        var group = new TweenFlow
        {
            OnBegin = _ =>
            {
                SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
                CoinPickAnimation.Play(bonusEndSound, bonus?.resourceRequestTag ?? string.Empty);
            },
        };
        if (panel != null)
        {
            group.Insert(0f, new Tween(panel, 1f).Add(new LocalPositionProperty(new Vector3(0f, 0f, panel.Position.Z))));
            // Starts just after the one-second move and ends at 1.05 + 0.7 = 1.75 seconds.
            group.Insert(1.05f, new Tween(panel, 0.7f).Add(new ScaleProperty(new Vector3(MAX_SCALE_FOR_WIN_UI, MAX_SCALE_FOR_WIN_UI, 1f))));
        }
        else
        {
            // Without a panel the same 1.75 seconds pass, so onComplete keeps its timing: 0.6 +
            // 1.75 + 1.5 = 3.85 seconds with the default delays.
            group.Insert(0f, new TweenChain().AppendDelay(1.75f));
        }

        new TweenChain { OnComplete = _ => onComplete() }
            .AppendDelay(DELAY_BEFORE_WIN_ANIMATION).Append(group).AppendDelay(DELAY_AFTER_WIN_ANIMATION).Play();
    }

    private int PictureOf(int value)
    {
        var d = bonus?.bonusDenominator ?? 1;
        var k = ValueClass(value, d);
        // The last index that both lists can serve; an empty sound list is left out of the count.
        // It is -1 when there are no pictures.
        var last = Math.Min(spriteNames.Count, soundsPerItem.Count > 0 ? soundsPerItem.Count : spriteNames.Count) - 1;
        if (k >= 0 && k <= last)
        {
            return k;
        }

        // Class -1 becomes 0, and class 5 with four pictures becomes 3. The inner Max keeps the
        // upper bound from falling below 0, on which Clamp would throw.
        var nearest = Math.Clamp(k, 0, Math.Max(0, last));
        LogManager.Slot.ValueOrNull?.LogWarnning($"coin picks: the value {value} has no picture of its own with denomination {d}; picture {nearest} shows it");
        return nearest;
    }
}
