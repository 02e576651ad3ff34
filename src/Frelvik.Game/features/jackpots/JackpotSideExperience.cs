/*
 * Turns a losing spin into a quick-hit pot win by adding JACKPOT as a secondary symbol to visible
 * cells before the spin is calculated. The pre-calculation hook passes through its checks in
 * order: bet and configuration, a trial calculation of the grid, a chance roll, a weighted pot
 * draw, and last the planting. It records no win itself and leaves the planted cells for the
 * calculation that follows. The post-calculation hook then hides the win lines of JACKPOT special
 * wins.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>
/// The quick-hit planting feature: on a spin that would otherwise win nothing, at a bet that
/// reaches the first quick-hit pot, it plants with the configured chance as many JACKPOT symbols
/// as a pot drawn by the configured weights needs, so that the spin wins that pot. JACKPOT wins
/// never draw a win line on such a machine.
/// </summary>
public sealed class JackpotSideExperience : SideExperienceAbstract
{
    public const string EmptyWeightsError = "FROM JACKPOTSIDEEXPERIENCE ---- SENT EMPTY WEIGHTS ARRAY WHEN CHOOSING JACKPOT";

    private readonly MachineSettings jackpotMachineSettings;
    private readonly SpinResultsCalcualtor m_SpinResultsCalculator;
    private readonly int m_NumberOfLines;
    private readonly WinThresholdConfiguration m_WinThresholdConfiguration;
    private readonly JackpotSideExperienceConfiguration jackpotSideExperienceConfiguration;
    private readonly IRandomSource random;
    private readonly EngineLog log;
    /// <summary>
    /// Taken from the first pot only, once, at construction. The early exit is therefore right only
    /// while the first pot has the lowest minimumBet.
    /// </summary>
    private readonly long minimalBetEligibleForJackpot;

    public JackpotSideExperience(MachineSettings settings, SpinResultsCalcualtor calculator, int numberOfLines, WinThresholdConfiguration winThresholdConfiguration, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        jackpotMachineSettings = settings;
        m_SpinResultsCalculator = calculator;
        m_NumberOfLines = numberOfLines;
        m_WinThresholdConfiguration = winThresholdConfiguration ?? new WinThresholdConfiguration();
        jackpotSideExperienceConfiguration = settings.data.sideExperiencesConfiguration.jackpotSideExperienceConfiguration ?? new JackpotSideExperienceConfiguration();
        this.random = random;
        this.log = log;
        var pots = Pots;
        // Without pots the limit is long.MaxValue, so a smaller bet leaves the hook at its first
        // check.
        minimalBetEligibleForJackpot = pots.Count > 0 ? pots[0].minimumBet : long.MaxValue;
    }

    /// <summary>
    /// Read from the settings on each access; a missing quick-hit configuration or list gives an
    /// empty list.
    /// </summary>
    private IReadOnlyList<QuickHitJackpotParams> Pots =>
        (IReadOnlyList<QuickHitJackpotParams>?)jackpotMachineSettings.JACKPOT_CONFIGURATION.quickHitJackpotConfig?.quickHitJackpots ?? [];

    public override bool canCompleteExperience() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        // The trial calculation stands last so that short-circuiting skips it when the bet or the
        // configuration already rules the feature out.
        if (betInCoins < minimalBetEligibleForJackpot || !jackpotMachineSettings.JACKPOT_CONFIGURATION.hasQuickHitJackpot || !TrialPaysNothing(resultSet))
        {
            return;
        }

        // A roll equal to the probability still passes: at 0.25, a roll of 0.25 goes on and 0.26
        // stops. The random source is used only after the checks above, so moving this roll
        // changes the sequence later draws receive.
        if (random.Range(0f, 1f) > jackpotSideExperienceConfiguration.jackpotSideExperienceProbability)
        {
            return;
        }

        var pots = Pots;
        var index = DrawPot(pots, betInCoins);
        // A negative index means that the reachable pots have no positive weight; the error is
        // logged and the grid stays as it was.
        if (index < 0)
        {
            log.Error(EmptyWeightsError);
            return;
        }

        // The pot's match count is the total the grid must hold, not the number of cells to add.
        Plant(resultSet, pots[index].numOfMatches);
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        ArgumentNullException.ThrowIfNull(specialWins);
        foreach (var win in specialWins)
        {
            if (win.symbolType != OddsData.SYMBOLS.JACKPOT)
            {
                continue;
            }

            // The win itself stays in the list with its amount untouched; only its drawing is
            // suppressed, by the flag and by listing each of its positions as ignored.
            win.doNotShowWinningLine = true;
            foreach (var position in win.winningSymbols)
            {
                win.winningSymbolsToIgnoreOnLineDrawing.Add(position);
            }
        }
    }

    /// <summary>
    /// The grid priced at bet 1 with a token jackpot: true when it pays nothing at all. A grid
    /// that already holds a paying JACKPOT combination counts as paying, so it is left alone.
    /// </summary>
    private bool TrialPaysNothing(ResultSet resultSet)
    {
        // Must run before planting, because it judges the grid as it was drawn. Only zero or
        // non-zero matters here, so the dummy bet and jackpot serve for any real bet.
        var trial = m_SpinResultsCalculator.calculate(
            resultSet, FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, m_NumberOfLines, 0, m_WinThresholdConfiguration,
            new Jackpot(FakeSpinResultsCalcualtor.JACKPOT_FOR_DUMMY_RESULT_CALC, 1, 1), resultSet.SackWin, true);
        // Bonuses, flying sack amounts and JACKPOT wins are tested separately, so a grid with a
        // zero winAmount and a bonus still counts as paying.
        return trial.winAmount <= 0
            && !trial.hasBonus
            && trial.bonusResult is null
            && trial.flyingSackWinAmount <= 0
            && trial.flyingSackPremiumAmount <= 0
            && !trial.specialWins.Any(w => w.symbolType == OddsData.SYMBOLS.JACKPOT);
    }

    /// <summary>A pot drawn by weight among those the bet reaches (a missing or negative weight counts 0); -1 when none can be drawn.</summary>
    private int DrawPot(IReadOnlyList<QuickHitJackpotParams> pots, long betInCoins)
    {
        var weights = jackpotSideExperienceConfiguration.jackpotProbabilities ?? [];
        var total = 0L;
        var reachable = 0;
        for (var i = 0; i < pots.Count; i++)
        {
            if (pots[i].minimumBet > betInCoins)
            {
                continue;
            }

            // Ends one past the last pot the bet reaches. With minimum bets 100, 500 and 1000, a
            // bet of 600 gives 2, so indexes 0 and 1 take part. Every pot before that point is
            // included, which relies on minimumBet rising along the list.
            reachable = i + 1;
        }

        for (var i = 0; i < reachable; i++)
        {
            total += Weight(weights, i);
        }

        if (total <= 0)
        {
            return -1;
        }

        // Capping the total at int.MaxValue - 1 keeps the added 1 from overflowing int.
        long draw = random.Next(1, (int)Math.Min(total, int.MaxValue - 1L) + 1);
        for (var i = 0; i < reachable; i++)
        {
            // Walks the weights until the draw is used up. With weights 5, 3, 2 and a draw of 7,
            // the first step leaves 2 and the second leaves -1, so index 1 is returned. A zero
            // weight leaves the draw at 1 or more, so that pot is never picked.
            draw -= Weight(weights, i);
            if (draw < 1)
            {
                return i;
            }
        }

        // Reached only if the draw is larger than the sum of the reachable weights.
        return -1;
    }

    private static long Weight(int[] weights, int index) => index < weights.Length ? Math.Max(0, weights[index]) : 0;

    /// <summary>Marks visible cells as JACKPOT, reel by reel from the first, until <paramref name="count"/> cells are JACKPOT.</summary>
    private static void Plant(ResultSet resultSet, int count)
    {
        var grid = resultSet.actualSymbols;
        var lengths = resultSet.machineTableDimensions.reelLengths;
        var held = 0;
        // The whole grid is counted before anything is planted, so JACKPOT cells on later reels
        // are included. With a count of 5 and 2 already held, 3 are added.
        foreach (var cell in VisibleCells(grid, lengths))
        {
            if (cell.IsOfType(OddsData.SYMBOLS.JACKPOT))
            {
                held++;
            }
        }

        foreach (var cell in VisibleCells(grid, lengths))
        {
            if (held >= count)
            {
                return;
            }

            if (!cell.IsOfType(OddsData.SYMBOLS.JACKPOT))
            {
                // The cell keeps its own symbol and gains JACKPOT beside it. If the visible cells
                // run out first, the grid ends with fewer than the requested count.
                cell._secondarySymbols.Add(OddsData.SYMBOLS.JACKPOT);
                held++;
            }
        }
    }

    /// <summary>
    /// Yields cells reel by reel, row 0 first, which fixes the order of planting. Both the declared
    /// reel lengths and the real array sizes bound the walk, and null reels and cells are skipped.
    /// </summary>
    private static IEnumerable<ResultSymbolData> VisibleCells(ResultSymbolData?[][] grid, IReadOnlyList<int> lengths)
    {
        var reels = Math.Min(grid.Length, lengths.Count);
        for (var reel = 0; reel < reels; reel++)
        {
            var cells = grid[reel] ?? [];
            var rows = Math.Min(lengths[reel], cells.Length);
            for (var row = 0; row < rows; row++)
            {
                if (cells[row] is { } cell)
                {
                    yield return cell;
                }
            }
        }
    }
}
