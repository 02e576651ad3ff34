/*
 * Counts four reward amounts up on their labels and then hands the collect on. SetupScreen has to
 * come before playRewardAnimation, because the CountUp routine reads the stored final amounts as
 * it goes. CountUp runs one Count after another, and each value passes through Show, which writes
 * the label and returns the number for the matching property, so label and property stay equal.
 * Both buttons lead to OnCollect, where m_AnimationIsRunning and collected decide whether a press
 * finishes the count, collects or does nothing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Yaltor wheel's reward screen: it counts up the friends bonus, the days bonus and the spin prize
/// (each only when above 0, 1 s each) and then the total (2 s), with an exponential ease. Collect or
/// close during the count-up only finishes it; the next press hands the collect button's position
/// back once and closes 1.5 s later. It shows the amounts it was given and credits nothing.
/// </summary>
public sealed class YaltorDailyBonusRewardScreen : Component
{
    public const float CLOSE_DELAY_SECONDS = 1.5f;
    public const string COUNTING_SOUND_KEY = "rewardScreen";

    /// <summary>
    /// Handle of the running chain, kept so that a press or a restart can stop it; null once the
    /// chain has ended.
    /// </summary>
    private Routine? countUp;
    /// <summary>
    /// Set at the first collect and not reset, so the completion callback runs at most once for
    /// this component.
    /// </summary>
    private bool collected;

    public TextLabel? m_FriendsBonusText { get; set; }

    public TextLabel? m_DaysBonusText { get; set; }

    public TextLabel? m_SpinBonusText { get; set; }

    public TextLabel? m_TotalRewardText { get; set; }

    public UiButton? m_CollectButton { get; set; }

    public UiButton? m_CloseButton { get; set; }

    public Screen? m_Screen { get; set; }

    public string? m_RewardSound { get; set; } = CollectorsSounds.PANEL_IN;

    public string? m_CountingSound { get; set; } = CollectorsSounds.COUNT_UP;

    public float m_FriendsBonusTweenDuration { get; set; } = 1f;

    public float m_DaysBonusTweenDuration { get; set; } = 1f;

    public float m_SpinBonusTweenDuration { get; set; } = 1f;

    public float m_RewardTweenDuration { get; set; } = 2f;

    public long FirendsBonus { get; private set; }

    public long DaysBonus { get; private set; }

    public long SpinBonus { get; private set; }

    public long TotalReward { get; private set; }

    public long m_FirendsBonusFinalAmount { get; private set; }

    public long m_DaysBonusFinalAmount { get; private set; }

    public long m_SpinBonusFinalAmount { get; private set; }

    public long m_TotalRewardFinalAmount { get; private set; }

    /// <summary>
    /// Starts as true, so a press that comes before playRewardAnimation takes the finishing branch
    /// of OnCollect and does not collect.
    /// </summary>
    public bool m_AnimationIsRunning { get; private set; } = true;

    /// <summary>The steps the count-up ran, in order ("friends", "days", "spin", "total"), for tests.</summary>
    public List<string> CountedSteps { get; } = [];

    private Action<Vector3?>? m_OnComplete;

    protected override void OnCreated()
    {
        // The buttons are read once, here; a button assigned later gets no handler.
        if (m_CollectButton is { } collect)
        {
            collect.Clicked += _ => OnCollect();
        }

        if (m_CloseButton is { } close)
        {
            close.Clicked += _ => OnCollect();
        }

        // Puts "0" on the four labels, which is also what a skipped bonus goes on showing during
        // the count.
        SetAll(0, 0, 0, 0);
    }

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(m_RewardSound))
        {
            SoundManager.instance?.playEffect(m_RewardSound);
        }
    }

    /// <summary>The four amounts to count up to and what runs at the collect (with the collect button's position).</summary>
    public void SetupScreen(long i_FirendsBonusFinalAmount, long i_DaysBonusFinalAmount, long i_SpinBonusFinalAmount, long i_TotalRewardFinalAmount, Action<Vector3?>? onComplete)
    {
        m_FirendsBonusFinalAmount = i_FirendsBonusFinalAmount;
        m_DaysBonusFinalAmount = i_DaysBonusFinalAmount;
        m_SpinBonusFinalAmount = i_SpinBonusFinalAmount;
        m_TotalRewardFinalAmount = i_TotalRewardFinalAmount;
        m_OnComplete = onComplete;
    }

    /// <summary>Starts the count-up chain.</summary>
    public void playRewardAnimation()
    {
        // An earlier chain has to stop first, or two chains would write different values to the
        // same labels.
        countUp?.Stop();
        m_AnimationIsRunning = true;
        countUp = StartRoutine(CountUp());
    }

    /// <summary>During the count-up: finishes it at once. After it: the collect, once.</summary>
    public void OnCollect()
    {
        if (m_AnimationIsRunning)
        {
            countUp?.Stop();
            countUp = null;
            // Comes after the stop, so that no later frame of the chain overwrites the final
            // amounts. It also fills in steps the chain had not reached yet.
            SetAll(m_FirendsBonusFinalAmount, m_DaysBonusFinalAmount, m_SpinBonusFinalAmount, m_TotalRewardFinalAmount);
            m_AnimationIsRunning = false;
            return;
        }

        if (collected)
        {
            return;
        }

        // Set before the callback runs, so a press raised from inside the callback returns early.
        collected = true;
        m_CollectButton?.Enabled = false;
        m_CloseButton?.Enabled = false;
        // The position is null when there is no collect button, so the receiver must accept null.
        m_OnComplete?.Invoke(m_CollectButton?.Object.Position);
        StartRoutine(CloseLater());
    }

    private IEnumerator CountUp()
    {
        // An amount of 0 or less takes no time. With friends 0, days 500 and spin 2000 the steps
        // are days, spin and total, 1 + 1 + 2 = 4 s at the default durations.
        if (m_FirendsBonusFinalAmount > 0)
        {
            CountedSteps.Add("friends");
            yield return Count(FirendsBonus, m_FirendsBonusFinalAmount, m_FriendsBonusTweenDuration, v => FirendsBonus = Show(m_FriendsBonusText, v));
        }

        if (m_DaysBonusFinalAmount > 0)
        {
            CountedSteps.Add("days");
            yield return Count(DaysBonus, m_DaysBonusFinalAmount, m_DaysBonusTweenDuration, v => DaysBonus = Show(m_DaysBonusText, v));
        }

        if (m_SpinBonusFinalAmount > 0)
        {
            CountedSteps.Add("spin");
            yield return Count(SpinBonus, m_SpinBonusFinalAmount, m_SpinBonusTweenDuration, v => SpinBonus = Show(m_SpinBonusText, v));
        }

        // The total has no such test: it runs even at 0, so the chain ends with the step that
        // clears the running flag.
        CountedSteps.Add("total");
        yield return Count(TotalReward, m_TotalRewardFinalAmount, m_RewardTweenDuration, v => TotalReward = Show(m_TotalRewardText, v));
        m_AnimationIsRunning = false;
        countUp = null;
    }

    private IEnumerator Count(long from, long to, float seconds, Action<long> set)
    {
        // A duration of 0 or less skips the loop and goes straight to the final value, which also
        // avoids dividing by zero. Inside the loop t / seconds stays below 1, so the set after it
        // is what lands exactly on the target. Counting from 0 to 1000, the halfway frame shows
        // 500.
        for (var t = 0f; t < seconds; t += Engine.Time.DeltaTime)
        {
            set(from + (long)Math.Round((to - from) * (double)Easing.Evaluate(Ease.ExpoInOut, t / seconds)));
            if (!string.IsNullOrEmpty(m_CountingSound))
            {
                SoundManager.instance?.playEffectAndBlockForInterval(m_CountingSound, COUNTING_SOUND_KEY, 0.05f);
            }

            yield return null;
        }

        set(to);
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CLOSE_DELAY_SECONDS);
        // Without a Screen to close, the object destroys itself, so the popup goes away in both
        // cases.
        if (m_Screen is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void SetAll(long friends, long days, long spin, long total)
    {
        FirendsBonus = Show(m_FriendsBonusText, friends);
        DaysBonus = Show(m_DaysBonusText, days);
        SpinBonus = Show(m_SpinBonusText, spin);
        TotalReward = Show(m_TotalRewardText, total);
    }

    private static long Show(TextLabel? text, long value)
    {
        // The invariant culture keeps the grouping the same on every device: 1234567 reads
        // "1,234,567".
        Frelvik.Game.UI.Widgets.GlyphText.Set(text, value.ToString("N0", CultureInfo.InvariantCulture));
        return value;
    }
}
