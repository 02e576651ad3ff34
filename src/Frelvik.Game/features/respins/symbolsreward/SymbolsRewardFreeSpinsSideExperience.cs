using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respins.SymbolsReward;

/// <summary>
/// Turns a spin into free spins by symbol count: after the win calculation, when the whole stored
/// grid (every reel, every stored row) holds at least <see cref="targetCount"/> cells of the target
/// symbols, the spin is rewarded <see cref="rewardFreespins"/> free spins and counts as a scatter
/// spin, on top of any free spins real scatters won. Limited to free spins, a paid spin never
/// counts. The spin service adds the free spins and calls <see cref="Reset"/> in the same spin.
/// </summary>
public sealed class SymbolsRewardFreeSpinsSideExperience : SideExperienceAbstract
{
    public SymbolsRewardFreeSpinsSideExperience(SymbolsRewardFreeSpinsConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        targetSymbols = [.. configuration.targetSymbols ?? []];
        targetCount = configuration.targetAmount;
        rewardFreespins = configuration.freespinsReward;
        limitToFreeSpins = configuration.limitToFreeSpins;
    }

    public List<string> targetSymbols { get; }

    public int targetCount { get; }

    public int rewardFreespins { get; }

    public bool limitToFreeSpins { get; }

    /// <summary>The current spin is a free spin.</summary>
    public bool isInFreeSpins { get; private set; }

    /// <summary>The current spin reached the target.</summary>
    public bool rewardScatter { get; private set; }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        isInFreeSpins = inFreeSpins;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (limitToFreeSpins && !isInFreeSpins)
        {
            return;
        }

        var count = resultSet.actualSymbolsArray.getResultSymbolsList()
            .Count(cell => cell is not null && targetSymbols.Contains(cell.itemIdentifier, StringComparer.Ordinal));
        if (count >= targetCount)
        {
            rewardScatter = true;
            resultSet.AddSideExperienceResultData(new SymbolsRewardFreeSpinsData());
        }
    }

    public override bool canCompleteExperience() => rewardScatter;

    public override bool canCompleteExperienceInCascade() => false;

    public override bool shouldRewardScatter(ResultSet resultSet) => rewardScatter;

    public override int GetAdditionalFreeSpins() => rewardFreespins;

    public override void Reset() => rewardScatter = false;
}
