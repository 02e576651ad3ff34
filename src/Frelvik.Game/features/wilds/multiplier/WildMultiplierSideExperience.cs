/*
 * Draws weighted multipliers once a spin's win is known and turns their product into an extra
 * reward. ModifyResultSetBeforeCalculation has to run first, as it stores the free-spin flag that
 * ModifyResultSetAfterCalculation reads. The latter draws through getMultiplier, multiplies
 * through Saturate, attaches a record to each multiplied cell and totals to the result set, and
 * leaves the outcome in m_Reward. The reward getters just read that value, so they describe the
 * latest calculated spin until Reset or the next calculation.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// Gives every target symbol (a wild by default) of the visible grid a drawn multiplier, or one
/// multiplier shared by all of a spin's, and pays the spin's win times their product: its reward is
/// the win × product − win. With <c>onlyInScatter</c> only free spins are multiplied. A machine
/// without multiplier values gets a feature that never multiplies (logged once, when it is made).
/// </summary>
public sealed class WildMultiplierSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly string? machineTag;
    /// <summary>
    /// Set once per instance and not cleared by Reset, so repeated overflows on later spins stay
    /// silent.
    /// </summary>
    private bool overflowLogged;

    public WildMultiplierSideExperience(WildMultiplierSideExperienceConfiguration configuration, IRandomSource random, EngineLog log, string? machineTag = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.random = random;
        this.log = log;
        this.machineTag = machineTag;
        m_OnlyInScatter = configuration.onlyInScatter;
        m_UseSharedMultiplier = configuration.sharedMultiplier;
        m_TargetSymbolIdentifier = (int)configuration.targetSymbol;
        wildMultiplierOdds = new WildMultiplierSideExperienceOdds(configuration.multiplierValues, log);
        if (wildMultiplierOdds.m_OriginalWildMultiplierWeights.Length == 0)
        {
            log.Error($"{machineTag}: the wild-multiplier feature has no multiplier values; it will multiply no win");
        }
    }

    public long m_Reward { get; private set; }

    public bool inFreeSpins { get; private set; }

    public bool m_OnlyInScatter { get; }

    public bool m_UseSharedMultiplier { get; }

    public int m_TargetSymbolIdentifier { get; }

    public WildMultiplierSideExperienceOdds wildMultiplierOdds { get; }

    /// <summary>
    /// Tests the original weights, while getMultiplier draws from the working ones and therefore
    /// has its own check for an empty list.
    /// </summary>
    private bool Inert => wildMultiplierOdds.m_OriginalWildMultiplierWeights.Length == 0;

    public override bool canCompleteExperience() => m_Reward > 0;

    public override bool canCompleteExperienceInCascade() => false;

    public override long getReward() => m_Reward;

    public override void Reset() => m_Reward = 0;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => wildMultiplierOdds;

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => m_Reward > 0;

    /// <summary>
    /// Kept in a property because the after-calculation call is not handed the free-spin flag.
    /// </summary>
    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        this.inFreeSpins = inFreeSpins;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        // Zeroed before the early exit, so a spin that is not multiplied cannot report the
        // previous spin's reward.
        m_Reward = 0;
        if (Inert || (m_OnlyInScatter && !inFreeSpins))
        {
            return;
        }

        // Drawn once before the grid is scanned, even if no target symbol turns up; 0 in the
        // result data means the multipliers were not shared.
        var shared = m_UseSharedMultiplier ? getMultiplier() : 0;
        long product = 1;
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            if (cell is null || cell.symbolIdentifier != m_TargetSymbolIdentifier)
            {
                continue;
            }

            long multiplier = m_UseSharedMultiplier ? shared : getMultiplier();
            product = Saturate(product, multiplier);
            // The record carries the cell's own multiplier, not the running product, and is
            // attached on losing spins too.
            cell.AddSideExperienceData(new WildMultiplierSideExperienceSymbolData
            {
                origItemIdentifier = cell.itemIdentifier,
                origSymbolIdentifier = cell.symbolIdentifier,
                multiplier = multiplier,
            });
        }

        // The win itself is left out of the reward: a win of 100 with multipliers 2 and 3 has
        // product 6 and gives 600 − 100 = 500. With no target symbol the product stays 1 and the
        // reward is 0.
        m_Reward = winAmount <= 0 ? 0 : Saturate(winAmount, product) - winAmount;
        resultSet.AddSideExperienceResultData(new WildMultiplierSideExperienceResultData(m_Reward, shared));
    }

    /// <summary>One multiplier by the working weights; the first value when no weight is above 0.</summary>
    public int getMultiplier()
    {
        var values = wildMultiplierOdds.m_WildMultiplierWeights;
        if (values.Length == 0)
        {
            return 1;
        }

        // Summed as long so that large weights cannot overflow; a negative weight counts as 0.
        long total = values.Sum(v => (long)Math.Max(0, v.weight));
        if (total < 1)
        {
            return values[0].value;
        }

        var r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var entry in values)
        {
            // Weights 3, 0 and 1 give running sums 3, 3 and 4: a draw of 2 picks the first value
            // and 3 the third, while the zero weight is never picked.
            running += Math.Max(0, entry.weight);
            if (r < running)
            {
                return entry.value;
            }
        }

        return values[0].value;
    }

    // A product past the 64-bit range keeps the largest amount, logged once, rather than wrapping round.
    private long Saturate(long a, long b)
    {
        try
        {
            return checked(a * b);
        }
        catch (OverflowException)
        {
            if (!overflowLogged)
            {
                overflowLogged = true;
                log.Error($"{machineTag}: a wild-multiplier win passes the 64-bit range; it is held at the largest amount");
            }

            // Neither factor can be 0 after an overflow, so their signs alone decide which limit
            // is returned.
            return (a < 0) ^ (b < 0) ? long.MinValue : long.MaxValue;
        }
    }
}
