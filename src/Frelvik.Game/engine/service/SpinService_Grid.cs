using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    private readonly FlyingSackGenerator.SackWin ownSack = new(0, SackWinType.NONE);
    private ResultSet? ownGrid;
    private Jackpot? spinJackpot;
    private long spinJackpotAmount;
    private long spinJackpotBet;

    /// <summary>Whether the running type overrides the drawing <c>getResultSet</c>; then every grid of a spin comes from it.</summary>
    private bool drawsThroughOverride => drawsThroughOverrideCache ??=
        GetType().GetMethod(nameof(getResultSet), [typeof(int), typeof(int), typeof(List<OddsData>)])?.DeclaringType != typeof(SpinService);

    private bool? drawsThroughOverrideCache;

    /// <summary>A grid drawn from a working copy of the regular odds in force; the service's tables are never changed.</summary>
    public virtual ResultSet getResultSet(int columns, int rows)
    {
        var copy = new OddsTypeData();
        copy.Copy(oddService.getCurrentOdds(spinCounters, false));
        return getResultSet(columns, rows, copy.Odds);
    }

    /// <summary>
    /// Draws a grid from <paramref name="odds"/>, rolls its flying sack and keeps sticky wilds of
    /// the previous grid in a follow-up spin. A derived service that overrides it draws every grid
    /// of a spin (<see cref="drawsThroughOverride"/>).
    /// </summary>
    public virtual ResultSet getResultSet(int columns, int rows, List<OddsData> odds) =>
        DrawInto(new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log), null, columns, rows, odds);

    // The spin's own draw: the same draws as getResultSet, into the grid and sack record this
    // service owns and refills at every draw (valid until the next spin's draw). A derived service
    // with its own getResultSet is asked instead, so its grids are the ones spun.
    private ResultSet DrawOwnGrid(List<OddsData> odds)
    {
        if (drawsThroughOverride)
        {
            return getResultSet(columns, rows, odds);
        }

        ownGrid ??= new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        return DrawInto(ownGrid, ownSack, columns, rows, odds);
    }

    // Cells first, then the sack roll, then the sticky wilds: the draw order every grid keeps.
    // With a sack record the grid is refilled in place and the roll written into the record.
    private ResultSet DrawInto(ResultSet grid, FlyingSackGenerator.SackWin? sack, int columns, int rows, List<OddsData> odds)
    {
        if (sack is null)
        {
            grid.setActualSymbols(symbolsGenerator.generate(columns, rows, odds));
        }
        else if (symbolsGenerator is not SymbolsGenerator straight || !straight.generateInto(grid, columns, rows, odds))
        {
            // The own grid takes the drawn cells as they are drawn where the machine allows it.
            var names = symbolsGenerator.generate(columns, rows, odds);
            grid.Refill(names, symbolsGenerator.definitionsOf(names));
        }

        var sackOdds = oddService.getSackOdds();
        grid.SackWin = sack is null
            ? sackGenerator.GenerateSackWin(sackOdds, spinCounters.NumOfSpinsBetweenFlyingSack, spinCounters.NumOfSpinsBetweenDiamondSack, spinCounters.NumOfSpinsBetweenPremiumSack)
            : sackGenerator.GenerateSackWin(sackOdds, spinCounters.NumOfSpinsBetweenFlyingSack, spinCounters.NumOfSpinsBetweenDiamondSack, spinCounters.NumOfSpinsBetweenPremiumSack, sack);
        StickWilds(grid);
        return grid;
    }

    // A follow-up spin keeps the wilds of the grid before; the grid is kept for the next draw.
    private void StickWilds(ResultSet grid)
    {
        if (machineSettings.ENABLE_STICKY_WILDS)
        {
            if (stickWilds && lastResultForStickyWilds is not null)
            {
                KeepWilds(lastResultForStickyWilds, grid);
            }

            lastResultForStickyWilds = grid.Clone();
        }
    }

    /// <summary>
    /// For a derived draw: cells drawn from <paramref name="odds"/> (or <paramref name="cells"/>
    /// in their place, the draw still made), the sack rolled from <paramref name="sackOdds"/> as
    /// if <paramref name="spinsSinceEverySack"/> spins had passed since each sack kind, then the
    /// sticky wilds as in every draw.
    /// </summary>
    protected ResultSet DrawWith(int columns, int rows, List<OddsData> odds, FlyingSackData sackOdds, int spinsSinceEverySack, string[][]? cells)
    {
        var grid = new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        var drawn = symbolsGenerator.generate(columns, rows, odds);
        grid.setActualSymbols(cells is null ? drawn : [.. cells.Select(column => column.ToArray())]);
        grid.SackWin = sackGenerator.GenerateSackWin(sackOdds, spinsSinceEverySack, spinsSinceEverySack, spinsSinceEverySack);
        StickWilds(grid);
        return grid;
    }

    /// <summary>
    /// True when every draw gives the same grid (a hand-made grid played in place of the drawn
    /// one): the forced-win redraw then ends on the first grid instead of drawing it again.
    /// </summary>
    protected virtual bool drawsFixedGrid => false;

    // The jackpot of a spin at this bet; the record is immutable, so it serves while amount and bet stay.
    private Jackpot SpinJackpot(long bet)
    {
        var amount = machineData.Jackpot;
        if (spinJackpot is null || amount != spinJackpotAmount || bet != spinJackpotBet)
        {
            spinJackpot = new Jackpot(amount, bet, machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
            spinJackpotAmount = amount;
            spinJackpotBet = bet;
        }

        return spinJackpot;
    }

    private static void KeepWilds(ResultSet previous, ResultSet grid)
    {
        var before = previous.actualSymbols;
        var now = grid.actualSymbols;
        for (var reel = 0; reel < before.Length && reel < now.Length; reel++)
        {
            for (var row = 0; row < before[reel].Length && row < now[reel].Length; row++)
            {
                var cell = before[reel][row];
                if (cell is not null && cell.symbolIdentifier == (int)OddsData.SYMBOLS.WILD && now[reel][row] is { } target)
                {
                    target.itemIdentifier = "WILD";
                    target.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                }
            }
        }
    }

    /// <summary>Whether the grid pays anything at bet 1 on all lines; false for no grid. Runs no feature.</summary>
    public bool doesResultSetHasWin(ResultSet? resultSet) =>
        SpinRules.PaysAtBetOne(spinResultsCalculator, machineSettings, machineData, resultSet);

    /// <summary>The service's random source, which its features draw from (seeded runs repeat).</summary>
    public IRandomSource randomSource => random;

    /// <summary>The wins of <paramref name="numOfSpinsToSimulate"/> fresh grids at bet 1; no feature hook runs and no balance changes.</summary>
    public List<long> simulateSpinWins(long numOfSpinsToSimulate)
    {
        var wins = new List<long>();
        var copy = new OddsTypeData();
        for (long i = 0; i < numOfSpinsToSimulate; i++)
        {
            copy.Copy(oddService.getCurrentOdds(spinCounters, false));
            var grid = getResultSet(columns, rows, copy.Odds);
            var jackpot = new Jackpot(machineData.Jackpot, 1, machineSettings.MINIMUM_BET_JACKPOT_ELIGIBILITY);
            wins.Add(spinResultsCalculator.calculate(grid, 1, machineSettings.NUMBER_OF_LINES, 0,
                machineSettings.data.winThresholdConfiguration, jackpot, grid.SackWin, true).winAmount);
        }

        return wins;
    }
}
