/*
 * Feeds the spin hook and the cascade hook into one Count method, so a spin with two cascade steps
 * can add up to three.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Counts spins and cascade steps whose first crate record is a won crate.</summary>
public sealed class WinningCrateChallenge : ChallengeKind
{
    public override void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet) => Count(result);

    public override void HandleSpinResultAfterCascade(ResultSet result, List<ResultSymbolData> cascadedSymbols) => Count(result);

    private void Count(ResultSet result)
    {
        ArgumentNullException.ThrowIfNull(result);
        // Find stops at the first crate record: if that one is not won, a won one later in the
        // list is not counted.
        if (result.GetSideExperiencesResultData().Find(r => r.type == SideExperienceDataType.CRATE_DATA) is ICrateWinResultData { IsCarateWon: true })
        {
            accumulated++;
        }
    }
}
