using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>
/// Jackpot eligibility by bet: after the calculation, and again after every cascade refill, each
/// cell of the grid is marked eligible when the bet per line reaches the machine's minimum bet
/// for jackpot eligibility, so the reels can grey the JACKPOT symbols out below it.
/// </summary>
public sealed class JackpotEligibilitySideExperience(MachineSettings settings) : SideExperienceAbstract
{
    private readonly MachineSettings m_machineSettings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>The bet per line of the last evaluated spin.</summary>
    private long m_bet;

    public long LastBetPerLine => m_bet;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        var lines = m_machineSettings.NUMBER_OF_LINES;
        m_bet = lines > 0 ? totalBet / lines : 0;
        Mark(resultSet);
    }

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) => Mark(resultSet);

    private void Mark(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var eligible = m_bet >= m_machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY;
        foreach (var reel in resultSet.actualSymbols)
        {
            foreach (var cell in reel ?? [])
            {
                cell?.sideExperiences.Add(new JackpotEligibilitySideExperienceSymbolData(eligible));
            }
        }
    }
}
