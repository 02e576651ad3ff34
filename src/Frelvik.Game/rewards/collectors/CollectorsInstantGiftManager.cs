/*
 * Fills in what the instant gift adds to the shared collector: its reward screen's name, the
 * amount on its hub card and its claim report.
 */
using Frelvik.Game.Kernel.Analytics;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>The instant gift: a gift box of its first reward.</summary>
public sealed class CollectorsInstantGiftManager : CollectorAbstract
{
    public const string REWARD_SCREEN = "InstantGiftRewardScreen";

    public override string RewardScreenName => REWARD_SCREEN;

    protected override void initInfoView()
    {
        if (m_RewardInfoGraphic is CollectorsInstantGiftInfoView row)
        {
            // Shows the first reward; an empty list writes 0, which replaces any earlier amount.
            row.m_RewardAmount = m_Rewards.Count > 0 ? m_Rewards[0] : 0;
        }
    }

    protected override void onRewardClaimedReported(long reward) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("INSTANT_GIFT_CLAIMED", ClaimReport(reward));
}
