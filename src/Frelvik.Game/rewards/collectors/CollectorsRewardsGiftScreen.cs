using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The hourly collect's and the instant gift's reward screen: a gift box grows from the row's icon
/// and opens, the reward jumps out, the BET and LOYALTY panels raise it (⌈⌈reward × BET⌉ × LOYALTY⌉),
/// it settles, its coins fly to the balance and the amount is handed back once as they land.
/// </summary>
public sealed class CollectorsRewardsGiftScreen : CollectorsRewardsScreenAbstract
{
    public const float GROW_SECONDS = 0.8f;
    public const float MOVE_SECONDS = 0.5f;

    /// <summary>The gift box.</summary>
    public SceneObject? m_Gift { get; set; }

    /// <summary>The box's lid, thrown off when it opens.</summary>
    public SceneObject? m_GiftLid { get; set; }

    /// <summary>Where the reward settles before the coins fly.</summary>
    public SceneObject? m_RewardFinalPosition { get; set; }

    /// <summary>The gift's own local move while it grows.</summary>
    public Vector3 m_GiftPositionOffset { get; set; }

    /// <summary>The sequence's stage, for tests and the window's checks.</summary>
    public string Stage { get; private set; } = "created";

    /// <summary>Shows <paramref name="rewardAmount"/> and starts the gift from <paramref name="giftPosition"/> (its x and y).</summary>
    public void Init(long rewardAmount, Vector3 giftPosition)
    {
        if (m_Reward is { } reward)
        {
            reward.RewardAmount = rewardAmount;
            reward.Object.SetActive(false);
        }

        if (m_Gift is { } gift)
        {
            gift.Position = new Vector3(giftPosition.X, giftPosition.Y, gift.Position.Z);
            gift.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        }

        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        Stage = "gift";
        SpeedUpArea.Create();
        CollectorsSounds.Play(CollectorsSounds.GIFT_SCALE);
        if (m_Gift is { } gift)
        {
            var home = m_RewardFinalPosition is { } settle ? settle.LocalPosition with { Y = settle.LocalPosition.Y + 40f } : Vector3.Zero;
            new Tween(gift, GROW_SECONDS).Add(new ScaleProperty(Vector3.One)).Add(new LocalPositionProperty(home + m_GiftPositionOffset)).Play();
        }

        yield return Wait.Seconds(GROW_SECONDS + 0.2f);
        CollectorsSounds.Play(CollectorsSounds.GIFT_EXPLODE);
        if (m_GiftLid is { } lid)
        {
            new Tween(lid, 0.45f) { Ease = Ease.QuadOut }
                .Add(new LocalPositionProperty(new Vector3(120f, 260f, 0f), isRelative: true))
                .Add(new RotationProperty(new Vector3(0f, 0f, -50f), isRelative: true)).Play();
        }

        m_Gift?.Wiggle(0.08f, 6f, 2).Play();
        yield return Wait.Seconds(0.5f);
        Stage = "jump";
        if (m_Reward is { } reward)
        {
            reward.Object.SetActive(true);
            reward.Object.Position = (m_Gift?.Position ?? Object.Position) + new Vector3(0f, 120f, -1f);
            var target = m_RewardFinalPosition?.Position ?? Object.Position;
            reward.FinalPosition = target;
            if (reward.m_rewardAnimation is { } jump)
            {
                var from = reward.Object.Position;
                jump.RewardJumpPath = [new Vector3((from.X + target.X) / 2f, Math.Max(from.Y, target.Y) + 160f, target.Z), target];
                var landed = false;
                jump.StartAnimation(() => landed = true);
                yield return Wait.Until(() => landed);
            }
            else
            {
                reward.Object.Position = target;
            }
        }

        Stage = "multipliers";
        if (m_Gift is { } box)
        {
            // Off past the left edge of the widest screen, lid and all, then gone: nothing of it stays at the edge.
            new Tween(box, MOVE_SECONDS) { Ease = Ease.QuadIn }.Add(new LocalPositionProperty(new Vector3(-2000f, 0f, 0f), isRelative: true)).Play();
        }

        yield return Wait.Seconds(MOVE_SECONDS);
        m_Gift?.SetActive(false);
        SpeedUpArea.OnSpeedDown();
        yield return displayMultipliers();
        Stage = "coins";
        if (m_Reward is { } settled && m_RewardFinalPosition is { } final)
        {
            new Tween(settled.Object, MOVE_SECONDS) { Ease = Ease.QuadOut }.Add(new PositionProperty(final.Position)).Play();
        }

        yield return Wait.Seconds(MOVE_SECONDS);
        yield return shootCoinsToBalance(0f);
        Stage = "done";
    }
}
