using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The night of the wolf. Every moon (<c>NORMAL_11</c>) that lands adds a hundredth of the spin's
/// total bet to a bar shared by every machine with the feature; the hundredth moon fills it: the
/// spin pays the bar's whole coins plus one, times a multiplier drawn from 1 to 20 that the player
/// uncovers in a picking game, and the bar starts again. A scatter win's "FIRST_SCATTER" cells play
/// as wolf wilds on every following spin until the free spins the win counted run out. Main thread.
/// </summary>
public sealed partial class NightOfTheWolfSideExperience : SideExperienceAbstract
{
    public const string COLLECT_VALUE = "nightOfTheWolfCollectValue";
    public const string BAR_VALUE = "nightOfTheWolfBarValue";
    public const string SUM_TOTAL_BETS = "sum_coins_bets";
    public const string SPINS_COUNT = "cnt_spins";

    /// <summary>The analytics event of a filled bar.</summary>
    public const string BAR_COMPLETED = "BAR_COMPLETED";

    public const string FIRST_SCATTER = "FIRST_SCATTER";

    /// <summary>Moons that fill the bar.</summary>
    public const int BAR_SIZE = 100;

    /// <summary>The most picks a filled bar asks for.</summary>
    public const int MAX_PICKS = 10;

    /// <summary>The moon symbol.</summary>
    public const OddsData.SYMBOLS MOON = OddsData.SYMBOLS.NORMAL_11;

    private readonly IRandomSource random;
    private readonly EngineLog log;

    public NightOfTheWolfSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor resultCalculator, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(resultCalculator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.machineSettings = machineSettings;
        this.resultCalculator = resultCalculator;
        this.random = random;
        this.log = log;
        m_RequestTag = machineSettings.machineTag ?? string.Empty;
        loadSpinCounters();
    }

    /// <summary>The weights of the multipliers 1 to 20, by multiplier − 1.</summary>
    public int[] weightsOfMultipliers { get; } = [10, 12, 12, 11, 5, 3, 6, 7, 4, 8, 2, 3, 3, 4, 2, 2, 2, 1, 1, 1];

    public MachineSettings machineSettings { get; }

    public SpinResultsCalcualtor resultCalculator { get; }

    /// <summary>Total bets of every spin since the bar was last filled.</summary>
    public long m_TotalBetsSum { get; private set; }

    /// <summary>Spins since the bar was last filled.</summary>
    public int m_NumberOfSpins { get; private set; }

    /// <summary>The wolf-wild cells by reel and row, as large as the largest grid seen.</summary>
    public bool[][] wildsArray { get; private set; } = [];

    /// <summary>Free spins the wolf wilds still stay for.</summary>
    public int freeSpinsCounter { get; private set; }

    /// <summary>Moons in the bar.</summary>
    public int barProgression { get; private set; }

    public NightOfTheWolfSideExperienceResultData? spinResultData { get; private set; }

    /// <summary>The coins in the bar.</summary>
    public float collectedBarValue { get; private set; }

    /// <summary>The filled bar's base reward on the spin that fills it; 0 on the others.</summary>
    public long spinReward { get; private set; }

    public int numberOfPicks { get; private set; }

    public int pickingMultiplier { get; private set; }

    /// <summary>The machine tag, in front of the per-machine keys.</summary>
    public string m_RequestTag { get; }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    /// <summary>The filled bar's base reward times its multiplier; 0 on every other spin.</summary>
    public override long getReward() => spinReward * pickingMultiplier;

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => getReward() > 0;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!loadBar())
        {
            return;
        }

        resultSet.AddSideExperienceResultData(new NightOfTheWolfSideExperienceResultData { barProgression = barProgression, collectValue = collectedBarValue });
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        spinReward = 0;
        numberOfPicks = 0;
        pickingMultiplier = 0;
        var record = new NightOfTheWolfSideExperienceResultData();
        spinResultData = record;
        var totalBet = betInCoins * machineSettings.NUMBER_OF_LINES;
        m_TotalBetsSum = m_TotalBetsSum > long.MaxValue - Math.Max(0, totalBet) ? long.MaxValue : m_TotalBetsSum + Math.Max(0, totalBet);
        m_NumberOfSpins = m_NumberOfSpins == int.MaxValue ? int.MaxValue : m_NumberOfSpins + 1;

        var featureFreeSpin = false;
        if (freeSpinsCounter >= 1)
        {
            updateWildsForResult(resultSet);
            freeSpinsCounter--;
            featureFreeSpin = true;
        }

        var trial = FakeSpinResultsCalcualtor.calculate(
            resultCalculator, resultSet, machineSettings.data.winThresholdConfiguration, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (trial.hasScatter)
        {
            freeSpinsCounter += Math.Max(0, trial.freeSpins);
            markFirstScatters(resultSet, trial.specialWins);
        }

        if (freeSpinsCounter == 0 && featureFreeSpin)
        {
            record.isLastFreeSpin = true;
            foreach (var reel in wildsArray)
            {
                Array.Clear(reel);
            }
        }

        collectMoons(resultSet, totalBet / 100f);
        record.collectValue = collectedBarValue;
        record.barProgression = barProgression;
        if (barProgression >= BAR_SIZE)
        {
            completeBar();
        }

        if (spinReward != 0)
        {
            record.spinReward = spinReward;
            record.numberOfPicks = numberOfPicks;
            record.pickingMultiplier = pickingMultiplier;
        }

        resultSet.AddSideExperienceResultData(record);
        saveProgress(collectedBarValue, barProgression);
    }

    /// <summary>
    /// The filled bar's base reward: its whole coins plus one, in 64-bit integers, so a bar of
    /// 250.0 or 250.4 pays 251, and a bar just below 1 (a hundred moons of 0.01) pays 1.
    /// </summary>
    public static long BaseReward(float collected) =>
        float.IsFinite(collected) && collected > 0f ? (long)Math.Min(Math.Floor((double)collected), long.MaxValue - 1) + 1 : 1;

    /// <summary>
    /// The picks for a multiplier: a random count in [1, min(11, multiplier)), 1 when that range is
    /// empty; a multiplier of 1 or 2 gives one pick, of 11 or more one to ten.
    /// </summary>
    public static int PicksFor(int multiplier, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var bound = Math.Min(MAX_PICKS + 1, multiplier);
        return bound <= 1 ? 1 : random.Next(1, bound);
    }

    /// <summary>A multiplier drawn by <see cref="weightsOfMultipliers"/>: r in [1, total], the first multiplier whose running weight reaches r.</summary>
    public int DrawMultiplier()
    {
        var total = weightsOfMultipliers.Sum();
        var draw = random.Next(1, total + 1);
        for (var i = 0; i < weightsOfMultipliers.Length; i++)
        {
            draw -= weightsOfMultipliers[i];
            if (draw < 1)
            {
                return i + 1;
            }
        }

        return weightsOfMultipliers.Length;
    }

    // The marked cells play as wilds; each keeps a record of what was drawn there, to look as drawn.
    private void updateWildsForResult(ResultSet resultSet)
    {
        var grid = resultSet.actualSymbols;
        for (var reel = 0; reel < wildsArray.Length && reel < grid.Length; reel++)
        {
            for (var row = 0; row < wildsArray[reel].Length && grid[reel] is { } column && row < column.Length; row++)
            {
                if (!wildsArray[reel][row] || column[row] is not { } cell)
                {
                    continue;
                }

                cell.AddSideExperienceData(new NightOfTheWolfSideExperienceSymbolData
                {
                    isWildButShouldLookNormal = true,
                    originalItemIdentifier = cell.itemIdentifier,
                    originalSymbolIdentifier = cell.symbolIdentifier,
                });
                cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                cell._secondarySymbols.Clear();
            }
        }
    }

    private void markFirstScatters(ResultSet resultSet, IEnumerable<WinningSymbolsCombination> specialWins)
    {
        var grid = resultSet.actualSymbols;
        fitWildsToGrid(grid);
        foreach (var win in specialWins)
        {
            if (win.symbolType != OddsData.SYMBOLS.SCATTER)
            {
                continue;
            }

            foreach (var position in win.winningSymbols)
            {
                var reel = (int)position.X;
                var row = (int)position.Y;
                if (reel < 0 || reel >= grid.Length || grid[reel] is not { } column || row < 0 || row >= column.Length
                    || column[row] is not { } cell || !cell.itemIdentifier.Contains(FIRST_SCATTER, StringComparison.Ordinal))
                {
                    continue;
                }

                cell.AddSideExperienceData(new NightOfTheWolfSideExperienceSymbolData { shouldTurnWild = true });
                wildsArray[reel][row] = true;
            }
        }
    }

    // The marks grow with the grid, keeping the cells already marked.
    private void fitWildsToGrid(ResultSymbolData?[][] grid)
    {
        var reels = Math.Max(wildsArray.Length, grid.Length);
        var rows = Math.Max(wildsArray.Length == 0 ? 0 : wildsArray.Max(r => r.Length), grid.Length == 0 ? 0 : grid.Max(c => c?.Length ?? 0));
        if (reels == wildsArray.Length && wildsArray.All(r => r.Length == rows))
        {
            return;
        }

        var grown = new bool[reels][];
        for (var reel = 0; reel < reels; reel++)
        {
            grown[reel] = new bool[rows];
            if (reel < wildsArray.Length)
            {
                Array.Copy(wildsArray[reel], grown[reel], wildsArray[reel].Length);
            }
        }

        wildsArray = grown;
    }

    private void collectMoons(ResultSet resultSet, float moonValue)
    {
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        foreach (var column in grid)
        {
            foreach (var cell in column)
            {
                if (cell is null || cell.symbolIdentifier != (int)MOON)
                {
                    continue;
                }

                cell.AddSideExperienceData(new NightOfTheWolfSideExperienceSymbolData { isCollectable = true, collectValueForSymbol = moonValue });
                collectedBarValue += moonValue;
                barProgression = barProgression == int.MaxValue ? int.MaxValue : barProgression + 1;
            }
        }
    }

    private void completeBar()
    {
        spinReward = BaseReward(collectedBarValue);
        pickingMultiplier = DrawMultiplier();
        numberOfPicks = PicksFor(pickingMultiplier, random);
        GameAnalytics.Reporter?.reportEventWithStandardParameters(BAR_COMPLETED,
        [
            new(SUM_TOTAL_BETS, m_TotalBetsSum.ToString(CultureInfo.InvariantCulture)),
            new(SPINS_COUNT, m_NumberOfSpins.ToString(CultureInfo.InvariantCulture)),
            new("cnt_symbols", barProgression.ToString(CultureInfo.InvariantCulture)),
            new("progressive_value", ((long)collectedBarValue).ToString(CultureInfo.InvariantCulture)),
            new("picking_multiplier", pickingMultiplier.ToString(CultureInfo.InvariantCulture)),
            new("win_amount", getReward().ToString(CultureInfo.InvariantCulture)),
        ]);
        m_TotalBetsSum = 0;
        m_NumberOfSpins = 0;
        barProgression = 0;
        collectedBarValue = 0f;
    }
}
