/*
 * Keeps the state of a covered grid area that fairies open and free spins hold open. The calls of
 * a spin must come in order: ModifyResultSetBeforeCalculation masks the covered cells,
 * ModifyWinningSymbolsCombinationWinsAfterCalculation stores the wins found on the masked grid,
 * ModifyResultSetAfterCalculation turns them into fairies, opened cells and a record, and
 * onSpinEnded reports the spin and withdraws the free spin offer. The overrides that answer about
 * free spins and follow-up spins read flags set in the third step. The covered cells, the overall
 * fairy count and the free spin state carry over from spin to spin in this object.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.CollectReveal;

/// <summary>
/// A ways machine of 5 reels of 6 rows whose rows 0 to 2 start covered (243 ways). Fairies
/// (<c>SCATTER</c> cells) in line wins are collected; each opens the next group of three covered
/// cells and the spin is followed by another. A spin without a fairy closes the area again. The
/// fifth fairy, or a scatter win, opens the whole area and gives 10 free spins on the open grid;
/// the spin after which none are left closes it. Nothing is saved.
/// </summary>
public sealed partial class SymbolCollectAndRevealSideExperience : SideExperienceAbstract
{
    /// <summary>
    /// These numbers depend on each other: 5 reels of 3 rows make 15 covered cells, which 5 fairies
    /// open three at a time. The default ways come from the three uncovered rows of each reel, 3 x
    /// 3 x 3 x 3 x 3 = 243. A change to one also touches the groups in
    /// openUpSymbolsFromBlockedSymbols.
    /// </summary>
    public const int BLOCKED_AREA_WIDTH = 5;
    public const int BLOCKED_AREA_HEIGHT = 3;
    public const int FAIRY_SYMBOLS_TO_COLLECT = 5;
    public const int AMOUNT_OF_FREE_SPINS_TO_GIVE = 10;
    public const int DEFAULT_AMOUNT_OF_WAYS = 243;

    public const string BAR_EMPTIED_EVENT = "BAR_EMPTIED";
    public const string SPIN_EVENT = "SPIN";
    public const string IS_SCATTER_PARAMETER = "is_scatter";
    public const string COUNT_PARAMETER = "cnt_symbols";
    public const string SPIN_TYPE_PARAMETER = "spin_type";
    public const string FREESPIN = "FREESPIN";
    public const string RESPIN = "RESPIN";

    private readonly IAnalytics? analytics;

    public SymbolCollectAndRevealSideExperience(IAnalytics? analytics = null)
    {
        this.analytics = analytics;
        blockedSymbols = new bool[BLOCKED_AREA_WIDTH][];
        for (var reel = 0; reel < BLOCKED_AREA_WIDTH; reel++)
        {
            // One entry per covered row, so the length must stay equal to BLOCKED_AREA_HEIGHT.
            blockedSymbols[reel] = [true, true, true];
        }
    }

    /// <summary>
    /// Counted only on spins that reach the fairy count; a scatter win or a free spin with more to
    /// come leaves the earlier value standing, so read it together with isInFreeSpins.
    /// </summary>
    public int amountOfFairySymbolsInSpin { get; private set; }

    public int amountOfOverallFairySymbols { get; private set; }

    public int numberOfWaysAvailable { get; private set; } = DEFAULT_AMOUNT_OF_WAYS;

    public int amountOfFreeSpins { get; private set; }

    /// <summary>
    /// True from the spin that wins the free spins until onSpinEnded, so the award is offered for
    /// one spin only.
    /// </summary>
    public bool shouldGiveFreeSpins { get; private set; }

    public bool isInFreeSpins { get; private set; }

    /// <summary>
    /// Marks the spin that closed the area after the free spins. It stays set until the next spin's
    /// ModifyResultSetBeforeCalculation, because isInFreeSpins is already false by the time the
    /// spin is reported.
    /// </summary>
    public bool lastFreeSpin { get; private set; }

    /// <summary>
    /// 1 when a scatter win opened the area, 0 when fairies did; it is sent as is_scatter when the
    /// bar empties and then cleared.
    /// </summary>
    public int experienceWonByScatter { get; private set; }

    /// <summary>[reel 0–4][row 0–2]: the cell is covered.</summary>
    public bool[][] blockedSymbols { get; }

    public List<WinningSymbolsCombination> m_CurrentWinningLines { get; private set; } = [];

    public List<WinningSymbolsCombination> m_CurrentSpecialWinningLines { get; private set; } = [];

    /// <summary>
    /// One list reused for every spin. Each record copies it on construction, so clearing it later
    /// leaves earlier records intact.
    /// </summary>
    public List<RevealedIndex> m_RevealedBlockIndexesInSpin { get; } = [];

    public override bool canCompleteExperience() => amountOfOverallFairySymbols > FAIRY_SYMBOLS_TO_COLLECT - 1;

    public override bool canCompleteExperienceInCascade() => false;

    public override int GetAdditionalFreeSpins() => shouldGiveFreeSpins ? AMOUNT_OF_FREE_SPINS_TO_GIVE : 0;

    /// <summary>
    /// Follows the same flag as the free spins, so it is also true when the fifth fairy wins them
    /// without a scatter win.
    /// </summary>
    public override bool shouldRewardScatter(ResultSet resultSet) => shouldGiveFreeSpins;

    public override bool shouldRewardBonus(ResultSet resultSet) => false;

    /// <summary>
    /// The lastFreeSpin test matters on the closing spin: isInFreeSpins has just become false
    /// there, while fairies counted on that spin could still ask for another one.
    /// </summary>
    public override bool hasFollowUpSpin() => !isInFreeSpins && amountOfFairySymbolsInSpin >= 1 && !lastFreeSpin;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSet.AddSideExperienceResultData(new SymbolCollectAndRevealSideExperienceResultData(DEFAULT_AMOUNT_OF_WAYS, 0, 0, true, m_RevealedBlockIndexesInSpin));
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        lastFreeSpin = false;
        // Kept for ModifyResultSetAfterCalculation and onSpinEnded, which are not given the count;
        // 0 while in free spins marks the last one.
        amountOfFreeSpins = currentFreeSpins;
        var grid = resultSet.actualSymbols;
        for (var reel = 0; reel < BLOCKED_AREA_WIDTH && reel < grid.Length; reel++)
        {
            for (var row = 0; row < BLOCKED_AREA_HEIGHT && row < (grid[reel]?.Length ?? 0); row++)
            {
                // Masking has to happen before wins are calculated, so that a covered cell cannot
                // win, or count as a fairy, with its own symbol.
                if (blockedSymbols[reel][row] && grid[reel][row] is { } cell)
                {
                    changeSymbolIdentifierToBlocker(cell);
                }
            }
        }
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        m_CurrentWinningLines = lineWins ?? [];
        m_CurrentSpecialWinningLines = specialWins ?? [];
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        // Cleared before any record is added, so that a record lists only the cells opened by its
        // own spin.
        m_RevealedBlockIndexesInSpin.Clear();
        numberOfWaysAvailable = calculateNumberOfWaysAvailable(resultSet);
        // While free spins remain the area is fully open, so nothing is counted and the bar is
        // recorded as full. Returning here also means that scatter wins do not add free spins
        // until the last one.
        if (isInFreeSpins && amountOfFreeSpins > 0)
        {
            AddRecord(resultSet, numberOfWaysAvailable, 0, FAIRY_SYMBOLS_TO_COLLECT, false);
            return;
        }

        // Tested before fairies are counted, so a scatter win takes the whole award and the spin's
        // line wins collect nothing.
        if (HasScatterWin(resultSet))
        {
            shouldGiveFreeSpins = true;
            isInFreeSpins = true;
            experienceWonByScatter = 1;
            foreach (var win in m_CurrentSpecialWinningLines.Where(w => w.symbolType == OddsData.SYMBOLS.SCATTER))
            {
                foreach (var (reel, row) in Positions(win))
                {
                    if (CellAt(resultSet, reel, row) is { } cell)
                    {
                        cell.AddSideExperienceData(new SymbolCollectAndRevealSideExperienceSymbolData(reel, row));
                    }
                }
            }

            unblockAllBlockedSymbols();
            AddRecord(resultSet, calculateNumberOfWaysAvailable(resultSet), FAIRY_SYMBOLS_TO_COLLECT, FAIRY_SYMBOLS_TO_COLLECT, false);
            return;
        }

        amountOfFairySymbolsInSpin = 0;
        // One cell can belong to several winning combinations. Remembering its position makes a
        // fairy at reel 1, row 4 that is part of two wins count once.
        var counted = new List<(int Reel, int Row)>();
        foreach (var win in m_CurrentWinningLines)
        {
            foreach (var (reel, row) in Positions(win))
            {
                if (CellAt(resultSet, reel, row) is { } cell && isValidFairySymbol(cell, reel, row, counted))
                {
                    cell.AddSideExperienceData(new SymbolCollectAndRevealSideExperienceSymbolData(reel, row));
                    amountOfFairySymbolsInSpin++;
                    counted.Add((reel, row));
                }
            }
        }

        amountOfOverallFairySymbols += amountOfFairySymbolsInSpin;
        var didReset = false;
        if (!isInFreeSpins)
        {
            if (amountOfFairySymbolsInSpin == 0)
            {
                if (amountOfOverallFairySymbols > 0)
                {
                    // Reported before the total is zeroed, so the event carries the number of
                    // fairies lost.
                    Report(BAR_EMPTIED_EVENT, (IS_SCATTER_PARAMETER, Text(experienceWonByScatter)), (COUNT_PARAMETER, Text(amountOfOverallFairySymbols)));
                }

                resetSymbolsToBeBlocked();
                amountOfOverallFairySymbols = 0;
                didReset = true;
            }
            else
            {
                // One group opens per fairy until nothing is covered. With 3 fairies collected and
                // 3 more in this spin, two groups open and the third fairy opens none, yet the
                // total of 6 still wins the free spins.
                for (var fairy = 0; !allblockedSymbolsAreUnblocked() && fairy < amountOfFairySymbolsInSpin; fairy++)
                {
                    openUpSymbolsFromBlockedSymbols(fairy);
                }

                if (amountOfOverallFairySymbols >= FAIRY_SYMBOLS_TO_COLLECT)
                {
                    shouldGiveFreeSpins = true;
                    isInFreeSpins = true;
                }
            }

            // Tested again because the fifth fairy may have set it just above; that spin goes on
            // to the final record.
            if (!isInFreeSpins)
            {
                AddRecord(resultSet, numberOfWaysAvailable, amountOfFairySymbolsInSpin, amountOfOverallFairySymbols, didReset);
                return;
            }
        }

        // The flag keeps the winning spin from being taken for the last one: there the free spin
        // count can still be 0, and without the test the area would close as soon as it had
        // opened.
        if (amountOfFreeSpins <= 0 && !shouldGiveFreeSpins)
        {
            resetSymbolsToBeBlocked();
            amountOfOverallFairySymbols = 0;
            // Records the closed state that the next spin starts from, not the ways this spin was
            // played with.
            AddRecord(resultSet, DEFAULT_AMOUNT_OF_WAYS, 0, 0, true);
            isInFreeSpins = false;
            lastFreeSpin = true;
            // Sends the full goal as the count, since the real total has already been zeroed.
            Report(BAR_EMPTIED_EVENT, (IS_SCATTER_PARAMETER, Text(experienceWonByScatter)), (COUNT_PARAMETER, Text(FAIRY_SYMBOLS_TO_COLLECT)));
            experienceWonByScatter = 0;
            return;
        }

        AddRecord(resultSet, numberOfWaysAvailable, amountOfFairySymbolsInSpin, amountOfOverallFairySymbols, didReset);
    }

    public override void onSpinEnded(ISpinResult spinResult)
    {
        // Closing has already cleared isInFreeSpins, so lastFreeSpin is what still makes the last
        // one report as FREESPIN. A spin that collected fairies without winning free spins reports
        // as RESPIN, and one that collected none reports nothing.
        if ((isInFreeSpins && amountOfFreeSpins > 0) || lastFreeSpin)
        {
            Report(SPIN_EVENT, (SPIN_TYPE_PARAMETER, FREESPIN));
        }
        else if (!isInFreeSpins && amountOfFairySymbolsInSpin >= 1)
        {
            Report(SPIN_EVENT, (SPIN_TYPE_PARAMETER, RESPIN));
        }

        shouldGiveFreeSpins = false;
    }

    /// <summary>The ways of the grid: the product over reels of the cells that are not covered (a reel without one counts 1).</summary>
    public static int calculateNumberOfWaysAvailable(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var ways = 1;
        foreach (var column in resultSet.actualSymbols)
        {
            // Reads the cells' kinds, not blockedSymbols, so groups opened after the calculation
            // raise the ways from the next spin on. With 6 rows per reel, one opened group gives 5
            // x 4 x 3 x 3 x 3 = 540 ways, and a fully open grid gives 6 to the fifth power, 7776.
            var open = (column ?? []).Count(c => c is not null && c.symbolIdentifier != (int)OddsData.SYMBOLS.NORMAL_11);
            ways *= Math.Max(1, open);
        }

        return ways;
    }

    /// <summary>Opens the next group of three covered cells for the fairy of <paramref name="fairyIndex"/>; nothing when all are open.</summary>
    public void openUpSymbolsFromBlockedSymbols(int fairyIndex)
    {
        // The first covered cell, searching reels from the left and rows from 2 down to 0, selects
        // the group. From a closed area the groups start at (0,2), (0,0), (1,0), (2,0) and (3,0);
        // the second, for example, is (0,0), (1,1), (2,2). The first and last have their own
        // shapes because a diagonal would leave the area there. Together the five cover each of
        // the 15 cells once.
        for (var reel = 0; reel < BLOCKED_AREA_WIDTH; reel++)
        {
            for (var row = BLOCKED_AREA_HEIGHT - 1; row >= 0; row--)
            {
                if (!blockedSymbols[reel][row])
                {
                    continue;
                }

                (int Reel, int Row)[] group = (reel, row) switch
                {
                    (0, 2) => [(0, 2), (0, 1), (1, 2)],
                    (3, 0) => [(3, 0), (4, 0), (4, 1)],
                    _ => [(reel, row), (reel + 1, row + 1), (reel + 2, row + 2)],
                };
                foreach (var (r, w) in group)
                {
                    if (r < BLOCKED_AREA_WIDTH && w < BLOCKED_AREA_HEIGHT)
                    {
                        blockedSymbols[r][w] = false;
                    }

                    m_RevealedBlockIndexesInSpin.Add(new RevealedIndex(r, w, fairyIndex));
                }

                return;
            }
        }
    }

    public bool allblockedSymbolsAreUnblocked() => blockedSymbols.All(reel => reel.All(b => !b));

    public void resetSymbolsToBeBlocked()
    {
        // Changes only the flags; the cells of the current grid keep their kinds, and the cover
        // shows when the next grid is masked.
        foreach (var reel in blockedSymbols)
        {
            Array.Fill(reel, true);
        }
    }

    public void unblockAllBlockedSymbols()
    {
        // Five calls are enough from any stage of opening. If two groups are open already, the
        // first three calls open the rest and the other two find nothing covered and add no index.
        for (var fairy = 0; fairy < FAIRY_SYMBOLS_TO_COLLECT; fairy++)
        {
            openUpSymbolsFromBlockedSymbols(fairy);
        }
    }

    /// <summary>A fairy to collect: a <c>SCATTER</c> cell not yet counted this spin, in rows 3 and below or on an open cell.</summary>
    public bool isValidFairySymbol(ResultSymbolData cell, int reel, int row, IReadOnlyCollection<(int Reel, int Row)> counted)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(counted);
        if (cell.symbolIdentifier != (int)OddsData.SYMBOLS.SCATTER || counted.Contains((reel, row)))
        {
            return false;
        }

        // The row and reel tests come first because blockedSymbols has entries only for the
        // covered area; a cell at row 4 must be accepted before the array is indexed.
        return row > BLOCKED_AREA_HEIGHT - 1 || reel >= BLOCKED_AREA_WIDTH || !blockedSymbols[reel][row];
    }

    // A covered cell counts as the blocker kind, with no further kinds; its item name stays for the look.
    private static void changeSymbolIdentifierToBlocker(ResultSymbolData cell)
    {
        cell.symbolIdentifier = (int)OddsData.SYMBOLS.NORMAL_11;
        cell._secondarySymbols.Clear();
    }

    /// <summary>
    /// Holds for a special win of the SCATTER kind, or for any special win on a grid flagged
    /// hasScatter. In the second case the free spins are given although no cell may be marked as a
    /// fairy.
    /// </summary>
    private bool HasScatterWin(ResultSet resultSet) =>
        m_CurrentSpecialWinningLines.Any(w => w.symbolType == OddsData.SYMBOLS.SCATTER) || (resultSet.hasScatter && m_CurrentSpecialWinningLines.Count > 0);

    private void AddRecord(ResultSet resultSet, int ways, int thisSpin, int overall, bool didReset) =>
        resultSet.AddSideExperienceResultData(new SymbolCollectAndRevealSideExperienceResultData(ways, thisSpin, overall, didReset, m_RevealedBlockIndexesInSpin));

    private static IEnumerable<(int Reel, int Row)> Positions(WinningSymbolsCombination win) =>
        (win.winningSymbols ?? []).Select(p => ((int)p.X, (int)p.Y));

    /// <summary>
    /// Gives null for a position outside the grid or in a missing reel, so callers can skip it
    /// without checking bounds.
    /// </summary>
    private static ResultSymbolData? CellAt(ResultSet resultSet, int reel, int row)
    {
        var grid = resultSet.actualSymbols;
        return reel >= 0 && reel < grid.Length && grid[reel] is { } column && row >= 0 && row < column.Length ? column[row] : null;
    }

    /// <summary>
    /// The reporter passed to the constructor takes precedence; otherwise the shared one is looked
    /// up at each report, and with neither present the event is dropped.
    /// </summary>
    private void Report(string name, params (string Key, string Value)[] parameters) =>
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(name, parameters.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value)));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
