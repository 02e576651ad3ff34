using Frelvik.Game.SpinEngine.Features;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>The reward of one rewarded spin: the drawn entry, every entry in list order (the pay wheel's slices), the coins won (0 for free spins) and the line bet.</summary>
public sealed class RewardFromSymbolSideExperienceResultData(RewardProperty reward, RewardProperty[] allRewards, long winAmount, int bet) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.REWARD_FROM_SYMBOL;

    public RewardProperty m_Reward { get; } = reward ?? throw new ArgumentNullException(nameof(reward));

    public RewardProperty[] m_AllRewards { get; } = allRewards ?? [];

    public long m_WinAmount { get; } = winAmount;

    public int m_Bet { get; } = bet;
}
