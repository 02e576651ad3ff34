/*
 * Records the arguments of feature callbacks in lists, so that a test can add it to a service's
 * features, play, and read afterwards what was passed. It changes no result, and its lists only
 * grow, in call order, so one watcher covers everything played since it was added.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>A feature that keeps what the service hands it: the bets after a first step's calculation, the refilled cells of cascade steps, and the spins it saw end.</summary>
internal sealed class StepWatcher : SideExperienceAbstract
{
    /// <summary>
    /// One entry per call, which lets a test count the calculations as well as read the amounts.
    /// </summary>
    public List<(long SpentTotalBet, long TotalBet, long TotalBetWithFeatureTax)> AfterCalculation { get; } = [];

    public List<long> BetsInCoins { get; } = [];

    public List<ResultSymbolData> Refilled { get; } = [];

    public List<ISpinResult> Ended { get; } = [];

    public List<int> AddedFreeSpins { get; } = [];

    public List<(long Win, long Bet)> Gambles { get; } = [];

    public override void OnBeforeResultSetOddsGeneration(long betInCoins) => BetsInCoins.Add(betInCoins);

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
        AfterCalculation.Add((spentTotalBet, totalBet, totalBetWithFeatureTax));

    /// <summary>
    /// Cells of successive steps run together in one list, with no mark where a step ends.
    /// </summary>
    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) => Refilled.AddRange(cascadedSymbols);

    /// <summary>
    /// Keeps the result object itself, not a copy of its values.
    /// </summary>
    public override void onSpinEnded(ISpinResult spinResult) => Ended.Add(spinResult);

    public override void OnAddedFreeSpins(int freeSpins) => AddedFreeSpins.Add(freeSpins);

    public override void onGambleEnd(long gambleWin, long gambleBet) => Gambles.Add((gambleWin, gambleBet));
}
