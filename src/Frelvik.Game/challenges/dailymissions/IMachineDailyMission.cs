/*
 * Splits the counting of a spin into phases, which MachineDailyMission implements as virtual
 * methods returning 0, so a mission type overrides only the phases it counts in.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The spin phases a machine mission hears; each answers the progress the phase adds (0 for none).</summary>
public interface IMachineDailyMission
{
    long GetAccumulatedValueOnHandleSpinResult(ISpinResult spinResult);

    long GetAccumulatedValueOnHandleSpinResultOnBonusEnd(ISpinResult spinResult);

    long GetAccumulatedValueOnHandleSpinResultOnFlyingSackEnd(ISpinResult spinResult);

    /// <summary>
    /// ReachLevelUpDailyMission counts here, from the result's hasLevelUp, and throws on a null
    /// result.
    /// </summary>
    long GetAccumulatedValueOnSpinEnded(ISpinResult spinResult);

    /// <summary>
    /// Player and stage name may be null, so an override must cope without either.
    /// </summary>
    long GetAccumulatedValueOnHandleSpinAfterCalculation(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax, string? stageName);

    long GetAccumulatedValueOnHandleSpinResultAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols);
}
