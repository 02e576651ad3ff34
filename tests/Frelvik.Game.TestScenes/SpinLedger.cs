using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A feature that writes down every spin the service ended, as the engine credited it: the bet per
/// line, the lines, the feature tax, whether it was a follow-up (free) spin, the whole win (line
/// wins, free-spin wins, handed-back sacks and bonus scores included), the level-up coins due, the coins of a
/// caught sack and the grid. The values are copied at spin end: the service reuses its result objects.
/// </summary>
public sealed class SpinLedger : SideExperienceAbstract
{
    public List<SpinLedgerEntry> Spins { get; } = [];

    /// <summary>The coins the engine credited over all spins: their wins and the level-up coins due.</summary>
    public long Credited => Spins.Sum(s => s.Win + s.LevelUpBonus);

    public override void onSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        Spins.Add(new SpinLedgerEntry(
            spinResult.bet, spinResult.lines, spinResult.featureTaxPercentage, spinResult is SpinResultBase { isFreeSpin: true },
            spinResult.winAmount, spinResult.hasLevelUp ? spinResult.levelUpAmount : 0, spinResult.freeSpins, spinResult.flyingSackWinAmount, string.Join(" ", GridCodes.Describe(spinResult.resultSet.actualSymbols))));
    }
}
