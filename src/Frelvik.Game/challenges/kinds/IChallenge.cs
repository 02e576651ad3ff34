using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>
/// What one challenge counts on a machine. The engine feeds it from the spin's hooks and compares
/// its <see cref="accumulated"/> with the milestones; a kind knows no milestones or rewards.
/// </summary>
public interface IChallenge
{
    /// <summary>The spin's end: big-win classes.</summary>
    void handleSpinResult(ISpinResult result);

    void handleSpinResultOnBonusEnd(ISpinResult result);

    void handleSpinResultOnFlyingSackEnd(ISpinResult result);

    /// <summary>The spin's end: the grid's records (genie).</summary>
    void handleResultSet(ResultSet result);

    /// <summary>After each spin's win calculation; <paramref name="totalBet"/> is bet × lines without tax, free spins too.</summary>
    void handleSpinAfterCalculation(ResultSet result, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet);

    void HandleSpinResultAfterCascade(ResultSet result, List<ResultSymbolData> cascadedSymbols);

    bool IsChallengeComplete { get; }

    float ChallengeProgress { get; }

    /// <summary>The count; written once by the engine with the stored count.</summary>
    int accumulated { get; set; }

    /// <summary>Raised with the new count whenever <see cref="accumulated"/> is written.</summary>
    event Action<int>? onAccumulated;
}
