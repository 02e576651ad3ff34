using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

using RewardType = Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration.RewardType;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>
/// Counts the collect symbol on the visible grid after each spin's evaluation; with at least the
/// configured number showing it draws one reward by weight from the machine's list: line bets paid
/// as coins with the spin's win, or free spins presented like a scatter's. It marks the counted
/// cells and the grid for the presentation. Made only with a non-empty list (the machine check
/// logs and switches off a machine without one).
/// </summary>
public sealed class RewardFromSymbolSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;

    public RewardFromSymbolSideExperience(RewardFromSymbolSideExperienceConfiguration configuration, int numberOfLines, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        m_Configurations = configuration;
        this.random = random;
        m_SymbolItemIdenrifier = configuration.symbolToCollectItemIdentifier ?? string.Empty;
        m_MinimumSymbolAppearance = configuration.minimumSymbolAppearance;
        m_numberOfLines = Math.Max(1, numberOfLines);
        configuration.rewards ??= [];
        for (var i = 0; i < configuration.rewards.Length; i++)
        {
            configuration.rewards[i].index = i;
        }
    }

    public RewardFromSymbolSideExperienceConfiguration m_Configurations { get; }

    public string m_SymbolItemIdenrifier { get; }

    public int m_MinimumSymbolAppearance { get; }

    public int m_numberOfLines { get; }

    /// <summary>The collect cells of the current spin.</summary>
    public List<ResultSymbolData> symbolsList { get; } = [];

    public int m_SymbolCount { get; private set; }

    public long m_WinAmount { get; private set; }

    public int m_FreeSpins { get; private set; }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_SymbolCount = 0;
        m_WinAmount = 0;
        m_FreeSpins = 0;
        symbolsList.Clear();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            if (cell is not null && string.Equals(cell.itemIdentifier, m_SymbolItemIdenrifier, StringComparison.Ordinal))
            {
                m_SymbolCount++;
                symbolsList.Add(cell);
            }
        }

        var rewards = m_Configurations.rewards;
        if (m_SymbolCount < m_MinimumSymbolAppearance || rewards.Length == 0)
        {
            return;
        }

        foreach (var cell in symbolsList)
        {
            cell.AddSideExperienceData(new RewardFromSymbolSideExperienceSymbolData());
        }

        var reward = Draw(rewards);
        var lineBet = totalBet / m_numberOfLines;
        if (reward.type == RewardType.BET_MULTIPLIER)
        {
            m_WinAmount = lineBet * reward.Value;
        }
        else
        {
            m_FreeSpins = reward.Value;
        }

        resultSet.AddSideExperienceResultData(new RewardFromSymbolSideExperienceResultData(reward, rewards, m_WinAmount, (int)Math.Min(lineBet, int.MaxValue)));
    }

    public override bool canCompleteExperience() => m_FreeSpins >= 1 || m_WinAmount > 0;

    public override bool canCompleteExperienceInCascade() => canCompleteExperience();

    public override long getReward() => m_WinAmount;

    public override int GetAdditionalFreeSpins() => m_FreeSpins;

    public override bool shouldRewardScatter(ResultSet resultSet) => m_FreeSpins > 0;

    // r uniform in 0 .. total weight - 1 on the service's own source; the first entry whose running
    // weight sum exceeds r.
    private RewardProperty Draw(RewardProperty[] rewards)
    {
        long total = rewards.Sum(r => (long)Math.Max(0, r.weight));
        if (total <= 0)
        {
            return rewards[0];
        }

        long r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var reward in rewards)
        {
            running += Math.Max(0, reward.weight);
            if (running > r)
            {
                return reward;
            }
        }

        return rewards[^1];
    }
}
