/*
 * Supplies the panels that the shared display sequence runs, plus the bar step that the bet panel
 * lights. `Init` stores the record and calls a panel's `init` to write its texts;
 * `DisplayAnimation` then calls `initBeforeAnimationStart`, slides the panel in and waits for
 * `startProgressAnimation` before the throw. The bet and loyalty panels read the record's index as
 * a position on their ladder, while the streak panel takes days from its progress and coins from
 * its first option. Moves are relative, so each starts from where its object stands.
 */
using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The BET panel: one step item per ladder option, unlocked up to the step reached (0.2 s × index in
/// all), the bar raised by offset × (index + progress) and the small wheel turning; throws "x" + the step.
/// </summary>
public sealed class CollectorsDailyBonusBetMultiplierScreen : CollectorsDailyBonusMultiplierScreenAbstract
{
    public List<StepItem> m_ProgressBarItems { get; set; } = [];

    public SceneObject? m_SmallWheel { get; set; }

    /// <summary>
    /// Local distance the bar travels per ladder step: index 2 with progress 0.5 raises it 262 +
    /// 65.5 = 327.5.
    /// </summary>
    public float m_OffsetBetweenMultipliers { get; set; } = 131f;

    public SceneObject? m_ProgressBarSprite { get; set; }

    public TextLabel? m_JumpText { get; set; }

    /// <summary>The bar's move for the record: offset × index + offset × progress.</summary>
    public float BarRaise => m_MultiplierData is { } r ? (m_OffsetBetweenMultipliers * r.MultiplierIndex) + (m_OffsetBetweenMultipliers * r.Progress) : 0f;

    protected override void init()
    {
        // At most two decimals, with a dot in every culture: 2 gives "x2", 1.5 gives "x1.5". A
        // record whose index names no option gives "x1".
        GlyphText.Set(m_JumpText, "x" + CurrentMultiplier.ToString("0.##", CultureInfo.InvariantCulture));
        for (var i = 0; i < m_ProgressBarItems.Count; i++)
        {
            // Every step starts locked, so the animation can unlock them one after another.
            m_ProgressBarItems[i].SetMultiplierUnlocked(false);
        }
    }

    protected override IEnumerator startProgressAnimation()
    {
        // A missing record or negative index counts as the first step, which still unlocks.
        var index = Math.Max(0, m_MultiplierData?.MultiplierIndex ?? 0);
        // Spreads index + 1 unlocks over the bar's travel time: index 3 gives 0.6 / 4 = 0.15 s
        // each, so the fourth item lights as the bar arrives at 0.6 s. Index 0 gives no delay.
        var delay = 0.2f * index / (index + 1);
        if (index > 0)
        {
            if (m_SmallWheel is { } wheel)
            {
                // Not waited for: the unlocks begin at once, and the wheel may still be turning
                // when the multiplier is thrown.
                new Tween(wheel, 10f).Add(new RotationProperty(new Vector3(0f, 0f, -2500f), isRelative: true)).Play();
            }

            if (m_ProgressBarSprite is { } bar)
            {
                new Tween(bar, 0.2f * index) { Ease = Ease.QuadInOut }.Add(new LocalPositionProperty(new Vector3(0f, BarRaise, 0f), isRelative: true)).Play();
            }
        }

        // Bounded by the items too; an index past them lights them all and pulses none.
        for (var i = 0; i <= index && i < m_ProgressBarItems.Count; i++)
        {
            yield return Wait.Seconds(delay);
            m_ProgressBarItems[i].SetMultiplierUnlocked(true);
            if (i == index)
            {
                m_ProgressBarItems[i].StartUnlockedAnimation();
            }
        }
    }
}

/// <summary>The LOYALTY panel: one item per tier ("25%" for 1.25), the current tier's marker moved up 144 per tier; throws the tier's percent.</summary>
public sealed class CollectorsDailyBonusLoyaltyMultiplierScreen : CollectorsDailyBonusMultiplierScreenAbstract
{
    public List<TextLabel> m_TierMultipliers { get; set; } = [];

    public SceneObject? m_CurrentTierIndication { get; set; }

    public TextLabel? m_JumpText { get; set; }

    /// <summary>A tier multiplier as its item shows it: round((m − 1) × 100), halves to even, then "%".</summary>
    public static string PercentText(float multiplier) =>
        ((int)Math.Round((multiplier - 1f) * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";

    protected override void init()
    {
        // Without a record the list is empty, so every tier item is hidden.
        var options = m_MultiplierData?.MultiplierOptions ?? [];
        for (var i = 0; i < m_TierMultipliers.Count; i++)
        {
            var item = m_TierMultipliers[i];
            item.Object.SetActive(i < options.Count);
            if (i < options.Count)
            {
                GlyphText.Set(item, PercentText(options[i]));
            }
        }

        // A multiplier of 1.25 is thrown as "+25%"; with no matching option it is "+0%".
        GlyphText.Set(m_JumpText, "+" + PercentText(CurrentMultiplier));
    }

    protected override IEnumerator startProgressAnimation()
    {
        var index = Math.Max(0, m_MultiplierData?.MultiplierIndex ?? 0);
        if (index > 0 && m_CurrentTierIndication is { } marker)
        {
            new Tween(marker, 0.2f * index) { Ease = Ease.QuadInOut }.Add(new LocalPositionProperty(new Vector3(0f, 144f * index, 0f), isRelative: true)).Play();
            // The marker must arrive before its tier pulses: tier index 3 moves it 432 in 0.6 s.
            // The first tier pulses without a wait.
            yield return Wait.Seconds(0.2f * index);
        }

        if (index < m_TierMultipliers.Count)
        {
            m_TierMultipliers[index].Object.Pulse(0.25f, 0.3f, 2)?.Play();
        }
    }
}

/// <summary>The STREAK panel (special): the consecutive days and its own streak bonus, shot to the balance as coins.</summary>
public sealed class CollectorsDailyBonusStreakMultiplierScreen : CollectorsDailyBonusMultiplierScreenAbstract, ICollectorsDailyBonusShootRewardAmountToBalance
{
    private long m_DisplayedRewardAmount;

    public TextLabel? m_ConcurrentDaysAmountText { get; set; }

    public TextLabel? m_MultiplierAmountText { get; set; }

    public Renderable? m_BigCalendarSprite { get; set; }

    /// <summary>
    /// Writing the amount also writes its label, so the two stay in step, including after
    /// `multiplyReward`.
    /// </summary>
    public long RewardAmount
    {
        get => m_DisplayedRewardAmount;
        set
        {
            m_DisplayedRewardAmount = value;
            GlyphText.Set(m_MultiplierAmountText, Tools.getNumericFormatString(value));
        }
    }

    /// <summary>
    /// As a special panel's jump object is moved under the screen after landing, it can still fly
    /// once the panel is hidden.
    /// </summary>
    public SceneObject FlyingObject => m_MultiplierJumpObject ?? Object;

    public SceneObject GetRewardAmountObject() => m_ConcurrentDaysAmountText?.Object ?? Object;

    public eCollectorsDailyBonusShootRewardType GetRewardType() => eCollectorsDailyBonusShootRewardType.COINS;

    /// <summary>Raises the streak bonus to ⌈<paramref name="multiplier"/> × amount⌉ (a video's doubling).</summary>
    public void multiplyReward(float multiplier) => RewardAmount = RewardMath.Multiply(m_DisplayedRewardAmount, multiplier);

    protected override void init() =>
        GlyphText.Set(m_ConcurrentDaysAmountText, (m_MultiplierData?.Progress ?? 0f).ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs when the display starts, not in `Init`, so an amount set or multiplied earlier is
    /// overwritten. No record or no options gives 0.
    /// </summary>
    protected override void initBeforeAnimationStart() =>
        RewardAmount = m_MultiplierData is { MultiplierOptions.Count: > 0 } r ? (long)Math.Clamp(r.MultiplierOptions[0], long.MinValue, long.MaxValue) : 0;

    protected override IEnumerator startProgressAnimation()
    {
        // The fade is only started; the routine ends at once, so the throw overlaps it.
        m_BigCalendarSprite?.Fade(1f, 0.5f).Play();
        yield break;
    }
}

/// <summary>The MAGIC_WAND panel (special): one gold magic wand, no coins.</summary>
public sealed class CollectorsDailyBonusMagicWandMultiplierScreen : CollectorsDailyBonusMultiplierScreenAbstract, ICollectorsDailyBonusShootRewardAmountToBalance
{
    public Renderable? m_HatSprite { get; set; }

    public long RewardAmount { get; set; }

    public SceneObject FlyingObject => m_MultiplierJumpObject ?? Object;

    public SceneObject GetRewardAmountObject() => m_MultiplierJumpObject ?? Object;

    public eCollectorsDailyBonusShootRewardType GetRewardType() => eCollectorsDailyBonusShootRewardType.WAND;

    protected override void init()
    {
    }

    /// <summary>
    /// The wand itself is the reward, told by its type, so the amount is cleared to 0 at each
    /// display.
    /// </summary>
    protected override void initBeforeAnimationStart() => RewardAmount = 0;

    protected override IEnumerator startProgressAnimation()
    {
        m_HatSprite?.Fade(1f, 0.5f).Play();
        yield break;
    }
}

/// <summary>One step of a bet ladder's bar: its unlocked and locked looks.</summary>
public sealed class StepItem : Component
{
    public SceneObject? m_MultiplierUnlockedSprite { get; set; }

    public SceneObject? m_MultiplierLockedSprite { get; set; }

    /// <summary>
    /// Set only together with the two sprites, so it matches the look shown.
    /// </summary>
    public bool IsUnlocked { get; private set; }

    public void SetMultiplierUnlocked(bool unlocked)
    {
        IsUnlocked = unlocked;
        m_MultiplierUnlockedSprite?.SetActive(unlocked);
        m_MultiplierLockedSprite?.SetActive(!unlocked);
    }

    public void StartUnlockedAnimation() => Object.Pulse(0.3f, 0.25f, 2)?.Play();
}
