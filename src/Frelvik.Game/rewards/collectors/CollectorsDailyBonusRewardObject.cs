using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The amount a collectors reward screen shows and raises: written with group separators, raised
/// by a multiplier (⌈m × amount⌉ in single precision) or by an added amount, counting up in
/// <see cref="RAISE_REWARD_TWEEN_DURATION"/> and written exactly at the end. Shot to the balance as coins.
/// </summary>
public sealed class CollectorsDailyBonusRewardObject : Component, ICollectorsDailyBonusShootRewardAmountToBalance
{
    public const float RAISE_REWARD_TWEEN_DURATION = 1f;

    private long m_DisplayedRewardAmount;

    public TextLabel? m_RewardAmountText { get; set; }

    /// <summary>The object that jumps (its reward jump animation).</summary>
    public RewardJumpAnimation? m_rewardAnimation { get; set; }

    /// <summary>Where <see cref="Display"/> jumps to.</summary>
    public Vector3 FinalPosition { get; set; }

    /// <summary>The amount shown; writing it writes the text at once.</summary>
    public long RewardAmount
    {
        get => m_DisplayedRewardAmount;
        set
        {
            m_DisplayedRewardAmount = value;
            Write(value);
        }
    }

    public SceneObject FlyingObject => m_rewardAnimation?.Object ?? Object;

    public SceneObject GetRewardAmountObject() => m_RewardAmountText?.Object ?? Object;

    public eCollectorsDailyBonusShootRewardType GetRewardType() => eCollectorsDailyBonusShootRewardType.COINS;

    /// <summary>Shows <paramref name="amount"/> and jumps to <see cref="FinalPosition"/> along (X/2, Y + X/2, Z), (X, Y, Z).</summary>
    public void Display(long amount)
    {
        RewardAmount = amount;
        Object.SetActive(true);
        if (m_rewardAnimation is { } jump)
        {
            var p = FinalPosition;
            jump.RewardJumpPath = [new Vector3(p.X / 2f, p.Y + (p.X / 2f), p.Z), p];
            jump.StartAnimation(null);
        }
    }

    /// <summary>Raises the amount to ⌈<paramref name="multiplier"/> × amount⌉ (single precision) and counts up to it.</summary>
    public IEnumerator AddMultiplier(float multiplier) => updateRewardAmount(RewardMath.Multiply(m_DisplayedRewardAmount, multiplier));

    /// <summary>Adds <paramref name="reward"/> and counts up to the new amount.</summary>
    public IEnumerator AddReward(long reward) => updateRewardAmount(m_DisplayedRewardAmount + reward);

    private IEnumerator updateRewardAmount(long newAmount)
    {
        var from = m_DisplayedRewardAmount;
        m_DisplayedRewardAmount = newAmount;
        CollectorsSounds.Play(CollectorsSounds.COUNT_UP);
        var text = m_RewardAmountText?.Object;
        var baseScale = text?.LocalScale ?? Vector3.One;
        var elapsed = 0f;
        while (elapsed < RAISE_REWARD_TWEEN_DURATION)
        {
            elapsed += Engine.Time.DeltaTime;
            var t = Math.Clamp(elapsed / RAISE_REWARD_TWEEN_DURATION, 0f, 1f);
            Write(from + (long)((newAmount - from) * (double)t));
            if (text != null)
            {
                var pulse = 1f + (0.18f * MathF.Sin(t * MathF.PI));
                text.LocalScale = baseScale * pulse;
            }

            yield return null;
        }

        text?.LocalScale = baseScale;
        Write(newAmount);
    }

    private void Write(long amount) => GlyphText.Set(m_RewardAmountText, Tools.getNumericFormatString(amount));
}

/// <summary>What a reward screen's shot item is worth to the balance.</summary>
public enum eCollectorsDailyBonusShootRewardType
{
    COINS = 0,
    WAND = 1,
}

/// <summary>An item of a reward screen whose amount is shot to the balance when the reward is claimed.</summary>
public interface ICollectorsDailyBonusShootRewardAmountToBalance
{
    /// <summary>The object that flies.</summary>
    SceneObject FlyingObject { get; }

    /// <summary>The object the coins fly from.</summary>
    SceneObject GetRewardAmountObject();

    long RewardAmount { get; set; }

    eCollectorsDailyBonusShootRewardType GetRewardType();
}
