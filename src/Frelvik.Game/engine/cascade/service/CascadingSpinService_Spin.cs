using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

public partial class CascadingSpinService
{
    private readonly ResultSet?[] ownGrids = new ResultSet?[2];
    private readonly FlyingSackGenerator.SackWin[] ownSacks = [new(0, SackWinType.NONE), new(0, SackWinType.NONE)];
    private int ownGridTurn;
    private readonly Step callStep = new();
    private Func<ISpinResult>? spinCall;
    private long spinBet;
    private int spinLines;
    private SpinOptions? spinCallOptions;

    /// <summary>
    /// Plays one step of a chain: a first step (stake or free spin, counting and odds poll, a
    /// fresh grid) when the last step did not collapse, else a cascade step (collapse and
    /// refill). A paid first step whose stake is above the balance is refused before anything
    /// changes: a chain never plays for free. All the step's writes of the player are one commit.
    /// </summary>
    public ISpinResult spin(long bet, int lines, SpinOptions spinOptions)
    {
        ArgumentNullException.ThrowIfNull(spinOptions);
        (spinBet, spinLines, spinCallOptions) = (bet, lines, spinOptions);
        return InOneCommit(spinCall ??= () => SpinOnce(spinBet, spinLines, spinCallOptions!));
    }

    private ISpinResult SpinOnce(long bet, int lines, SpinOptions spinOptions)
    {
        var spinner = player ?? throw new InvalidOperationException("spin before the player was set");
        var takesStake = !isInCascade && spinCounters.CurrentFreeSpins < 1;
        if (takesStake && StakeOf(bet, lines) > SpinRules.BalanceOf(spinner, m_currencyType))
        {
            throw new InvalidOperationException($"a stake of bet {bet} on {lines} lines is above the balance; a spin never plays for free");
        }

        if (!didSpinEnd())
        {
            log.Error("Spin Happened again before spin had ended!!!");
        }

        isInAutoSpin = spinOptions.isAutoSpin;
        handleOddsChangeIfRequired();
        m_isBonusForcedInSideExperience = false;
        bet = SpinRules.ChangedBet(sideExperiences, log, bet, hasFollowUpSpin(), takesStake, spinner, m_currencyType, machineSettings.FEATURE_TAX_PERCENTAGE, lines);
        var (totalBet, betInCoins) = SpinRules.Bets(machineSettings, bet, lines);
        var step = callStep.Begin(betInCoins, lines, totalBet);
        return isInCascade ? CascadeStep(spinner, step) : FirstStep(spinner, step, bet);
    }

    /// <summary>Switches to the odds service the server chose; a chain uses up one of its spins, on its first step.</summary>
    public void handleOddsChangeIfRequired()
    {
        (oddService, var name) = SpinRules.ActiveOddsService(machineSettings, dynamicOddsServices, oddService, ref keptOddsService);
        if (name != SpinRules.DefaultOddsName && !isInCascade)
        {
            RemoteOddsControl.reduceSpin();
        }
    }

    private CascadingSpinResult FirstStep(IPlayer spinner, Step step, long bet)
    {
        currentCascadeWin = 0;
        cascadeLogic.reset();
        refillCells.BeginChain();
        spinCounters.NumOfSpins++;
        spinCounters.NumOfSpinsBetweenFlyingSack++;
        spinCounters.NumOfSpinsBetweenDiamondSack++;
        spinCounters.NumOfSpinsBetweenPremiumSack++;
        if (spinCounters.NumOfSpins % pollEveryXSpins == 0)
        {
            oddService.pollOdds(spinner, step.lines);
        }

        if (shouldReport)
        {
            SpinEvents.RaiseStarted(oddService.getOddsId(), Guid.NewGuid().ToString());
        }

        totalBetWithFeatureTax = step.totalBet + (long)(step.totalBet * machineSettings.FEATURE_TAX_PERCENTAGE);
        if (spinCounters.CurrentFreeSpins >= 1)
        {
            spinCounters.CurrentFreeSpins--;
            isFreeSpin = true;
            step.spentTotalBet = 0;
            spinResultsCalculator.setPayTable(freeSpinPaytable);
        }
        else
        {
            isFreeSpin = false;
            SpinRules.TakeStake(spinner, m_currencyType, bet, totalBetWithFeatureTax);
            step.spentTotalBet = step.totalBet;
            spinResultsCalculator.setPayTable(paytable);
        }

        foreach (var feature in sideExperiences)
        {
            feature.OnBeforeResultSetOddsGeneration(step.betInCoins);
        }

        var grid = Draw();
        generateNewResultSetUntilItMeetsWithAllTheConditions(ref grid);
        foreach (var feature in sideExperiences)
        {
            feature.ModifyResultSetBeforeCalculation(grid, spinCounters.NumOfSpins, false, isFreeSpin, step.betInCoins, spinCounters.CurrentFreeSpins);
        }

        return Evaluate(spinner, grid, step);
    }

    /// <summary>A fresh grid from a working copy of the odds in force; the odds service's tables are never changed.</summary>
    public virtual ResultSet getResultSet(int columns, int rows)
    {
        var odds = DrawOdds();
        var grid = new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        grid.setActualAndVisibleSymbols(symbolsGenerator.generate(columns, rows, odds));
        grid.SackWin = sackGenerator.GenerateSackWin(
            oddService.getSackOdds(), spinCounters.NumOfSpinsBetweenFlyingSack, spinCounters.NumOfSpinsBetweenDiamondSack, spinCounters.NumOfSpinsBetweenPremiumSack);
        return grid;
    }

    /// <summary>Whether the running type overrides the drawing <c>getResultSet</c>; then every first grid of a chain comes from it.</summary>
    private bool drawsThroughOverride => drawsThroughOverrideCache ??=
        GetType().GetMethod(nameof(getResultSet), [typeof(int), typeof(int)])?.DeclaringType != typeof(CascadingSpinService);

    private bool? drawsThroughOverrideCache;

    // A chain's first grid: the same draws as getResultSet, into one of two grids (and sack records)
    // the service owns, taken in turn chain by chain. A chain's grids are cascaded from its first
    // grid's cells, so those cells stay as the chain left them through the whole next chain, for
    // whoever shows one chain after the other; they are refilled two chains later.
    private ResultSet DrawOwnGrid()
    {
        if (drawsThroughOverride)
        {
            return getResultSet(columns, rows);
        }

        ownGridTurn ^= 1;
        var grid = ownGrids[ownGridTurn] ??= new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        var odds = DrawOdds();
        if (!symbolsGenerator.generateInto(grid, columns, rows, odds))
        {
            var names = symbolsGenerator.generate(columns, rows, odds);
            grid.Refill(names, symbolsGenerator.definitionsOf(names));
        }

        grid.SackWin = sackGenerator.GenerateSackWin(
            oddService.getSackOdds(), spinCounters.NumOfSpinsBetweenFlyingSack, spinCounters.NumOfSpinsBetweenDiamondSack, spinCounters.NumOfSpinsBetweenPremiumSack, ownSacks[ownGridTurn]);
        return grid;
    }

    /// <summary>
    /// The odds list a draw of the chain reads: the odds in force themselves when they hold a table
    /// for every reel (the generator then appends none, and nothing of a chain is handed the list
    /// to change); otherwise the working copy, copied afresh. The odds service's tables are never
    /// changed either way.
    /// </summary>
    private List<OddsData> DrawOdds()
    {
        var current = oddService.getCurrentOdds(spinCounters, isFreeSpin);
        if (current.Odds.Count >= columns)
        {
            return current.Odds;
        }

        clonedOdds.Copy(current);
        return clonedOdds.Odds;
    }

    /// <summary>
    /// True when every draw gives the same grid (a hand-made grid played in place of the drawn
    /// one): the forced-win redraw then ends on the first grid instead of drawing it again.
    /// </summary>
    protected virtual bool drawsFixedGrid => false;

    /// <summary>
    /// For a derived draw: cells drawn from <paramref name="odds"/> (or <paramref name="cells"/>
    /// in their place, the draw still made) and the sack rolled from <paramref name="sackOdds"/>
    /// as if <paramref name="spinsSinceEverySack"/> spins had passed since each sack kind.
    /// </summary>
    protected ResultSet DrawWith(int columns, int rows, List<OddsData> odds, FlyingSackData sackOdds, int spinsSinceEverySack, string[][]? cells)
    {
        var grid = new ResultSet(machineSettings.HEIGHT_CONFIGURATION, machineSettings.GetMachineTableDimensions(log), log);
        var drawn = symbolsGenerator.generate(columns, rows, odds);
        grid.setActualAndVisibleSymbols(cells is null ? drawn : [.. cells.Select(column => column.ToArray())]);
        grid.SackWin = sackGenerator.GenerateSackWin(sackOdds, spinsSinceEverySack, spinsSinceEverySack, spinsSinceEverySack);
        return grid;
    }

    /// <summary>One grid, or with a forced win the first winning grid of at most <see cref="MaxRedraws"/> draws.</summary>
    private ResultSet Draw()
    {
        var grid = DrawOwnGrid();
        if (!shouldForceSpinWin)
        {
            return grid;
        }

        if (drawsFixedGrid)
        {
            shouldForceSpinWin = false;
            return grid;
        }

        for (var draws = 1; draws < MaxRedraws && !doesResultSetHasWin(grid); draws++)
        {
            grid = getResultSet(columns, rows);
        }

        shouldForceSpinWin = false;
        return grid;
    }

    /// <summary>Redraws until every feature accepts the grid; the last of <see cref="MaxRedraws"/> new grids is used untested.</summary>
    public void generateNewResultSetUntilItMeetsWithAllTheConditions(ref ResultSet resultSet)
    {
        for (var draws = 0; draws < MaxRedraws && !doResultSetsMeetTheConditions(ref resultSet); draws++)
        {
            resultSet = getResultSet(columns, rows);
        }
    }

    public bool doResultSetsMeetTheConditions(ref ResultSet resultSet)
    {
        foreach (var feature in sideExperiences)
        {
            if (!feature.DoesResultSetMeetTheConditions(ref resultSet))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the grid pays anything at bet 1 on all lines, special wins included; false for no grid. Credits nothing.</summary>
    public bool doesResultSetHasWin(ResultSet? resultSet) =>
        SpinRules.PaysAtBetOne(spinResultsCalculator, machineSettings, machineData, resultSet);

    /// <summary>
    /// The values of one call: bet per line in coins (64-bit), lines, the whole stake in coins, what
    /// the chain spent and a cascade step's new cells. One instance serves every call, begun anew.
    /// </summary>
    private sealed class Step
    {
        private static readonly List<ResultSymbolData> NoCells = [];

        public long betInCoins { get; private set; }

        public int lines { get; private set; }

        public long totalBet { get; private set; }

        public long spentTotalBet { get; set; }

        // A first step hands no new cells to anything: it shares one empty list.
        public List<ResultSymbolData> cascadedSymbols { get; set; } = NoCells;

        public Step Begin(long betInCoins, int lines, long totalBet)
        {
            (this.betInCoins, this.lines, this.totalBet) = (betInCoins, lines, totalBet);
            spentTotalBet = 0;
            if (!ReferenceEquals(cascadedSymbols, NoCells))
            {
                cascadedSymbols = NoCells;
            }

            return this;
        }
    }
}
