using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The Nimbrel wheel machine's games, decided on the device inside the spin's hooks: a multiplier
/// strip rolls on every base spin and multiplies the win when its middle window shows a number;
/// three or more wheel symbols (<c>NORMAL_8</c>) spin a wheel of twelve sectors that awards free
/// spins and frames and counts as the spin's scatter; on those free spins the frames land on random
/// cells, every joker (<c>NORMAL_9</c>) under one raises a joker multiplier that starts at 2, and
/// the last free spin pays the feature's sum times (multiplier − 1). A player who has never had the
/// wheel gets one scripted trigger on a spin from the 10th to the 20th after opening. Main thread.
/// </summary>
public sealed partial class NimbrelWheelSideExperience : SideExperienceAbstract
{
    public const string HAS_SEEN_FIRST_EXPERIENCE_FV_NIMBRELWHEEL = "has_seen_experience_fv_nimbrelwheel";

    /// <summary>The analytics event of the joker reward.</summary>
    public const string JOKER_MULTIPLIER = "JOKER_MULTIPLIER";

    public const int WHEEL_SECTORS = 12;

    public const int MULTIPLIER_SECTORS = 3;

    /// <summary>Cells of the visible grid (5 columns × 3 rows), addressed column-major.</summary>
    public const int GRID_CELLS = 15;

    public const int ROWS = 3;

    public const int COLUMNS = 5;

    /// <summary>Wheel symbols that trigger the wheel.</summary>
    public const int WHEEL_SYMBOLS_TO_TRIGGER = 3;

    public const int FIRST_EXPERIENCE_FIRST_SPIN = 10;

    public const int FIRST_EXPERIENCE_LAST_SPIN = 20;

    public const OddsData.SYMBOLS WHEEL_SYMBOL = OddsData.SYMBOLS.NORMAL_8;

    public const OddsData.SYMBOLS JOKER_SYMBOL = OddsData.SYMBOLS.NORMAL_9;

    /// <summary>The wheel symbol's identifier text.</summary>
    public const string WheelIdentifier = nameof(OddsData.SYMBOLS.NORMAL_8);

    /// <summary>The joker's identifier text.</summary>
    public const string JokerIdentifier = nameof(OddsData.SYMBOLS.NORMAL_9);

    private const int NO_MULTIPLIER_WEIGHT = 950;

    private readonly IRandomSource random;

    public NimbrelWheelSideExperience(MachineSettings settings, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        this.settings = settings;
        this.random = random;
    }

    public MachineSettings settings { get; }

    public int[] wheelFreeSpinRewardsDefinition { get; } = [10, 15, 20, 25, 50];

    public int[] weightsForWheelFreeSpinRewards { get; } = [40, 40, 10, 6, 4];

    public int[] wheelFramesRewardsDefinition { get; } = [3, 4, 5];

    public int[] weightsForWheelFramesRewards { get; } = [33, 33, 33];

    /// <summary>The base spin's strip: 0 is no multiplier (950 of 1000).</summary>
    public int[] multiplierRewardsDefinition { get; } = [0, 2, 3, 5, 10, 40];

    public int[] weightsForMultiplierRewards { get; } = [NO_MULTIPLIER_WEIGHT, 5, 20, 10, 10, 5];

    /// <summary>The multiplier a losing spin may show without paying.</summary>
    public int[] multiplierRewardsDefinitionFake { get; } = [2, 3, 5, 10, 40];

    public int[] weightsForMultiplierRewardsFake { get; } = [5, 20, 10, 10, 5];

    public NimbrelWheelSideExperienceResultData resultData { get; private set; } = new();

    public int[] wheelFreeSpinRewardsArray { get; } = new int[WHEEL_SECTORS];

    public int[] wheelFramesRewardsArray { get; } = new int[WHEEL_SECTORS];

    /// <summary>The strip's windows: top, middle, bottom.</summary>
    public int[] multiplierRewardsArray { get; } = new int[MULTIPLIER_SECTORS];

    /// <summary>The stopping sector of the last wheel.</summary>
    public int randIndex { get; private set; }

    public int pendingWheelFreeSpinsReward { get; private set; }

    public int pendingWheelFramesReward { get; private set; }

    public int pendingMultiplierReward { get; private set; }

    public bool hasMultiplier { get; private set; }

    /// <summary>Free spins of the wheel still to play.</summary>
    public int countFreeSpins { get; private set; }

    public int freeSpinsAmountForReport { get; private set; }

    public int framesAmountForReport { get; private set; }

    /// <summary>Coins this feature pays on the current spin.</summary>
    public long THE_REWARD { get; private set; }

    /// <summary>The joker multiplier so far.</summary>
    public int totalJokerCount { get; private set; }

    /// <summary>Jokers caught on the current free spin.</summary>
    public int spinJokerCount { get; private set; }

    /// <summary>The sum the joker multiplier will multiply.</summary>
    public long winAmountSum { get; private set; }

    /// <summary>Spins since the machine was opened, counted while the scripted trigger is scheduled.</summary>
    public int firstExperienceSpinCounter { get; private set; }

    /// <summary>The spin that gets the scripted trigger.</summary>
    public int firstExperienceSpinIndex { get; private set; }

    public bool shouldRunFirstExperience { get; private set; }

    // The current spin is one of the wheel's free spins (a free spin while none is owed is not).
    private bool isWheelFreeSpin;

    /// <summary>The feature for a machine being opened.</summary>
    public static NimbrelWheelSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new NimbrelWheelSideExperience(context.Settings, context.Random);
    }

    public override bool canCompleteExperience() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override long getReward() => THE_REWARD;

    /// <summary>The wheel's free spins, handed over once: a second ask in the same spin answers 0.</summary>
    public override int GetAdditionalFreeSpins()
    {
        var freeSpins = pendingWheelFreeSpinsReward;
        pendingWheelFreeSpinsReward = 0;
        return freeSpins;
    }

    public override bool shouldRewardScatter(ResultSet resultSet) => resultData.hasEnoughWheelSymbols;

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => true;

    public void SetFreeSpins(int freeSpins) => pendingWheelFreeSpinsReward = freeSpins;

    public void SetFrames(int frames) => pendingWheelFramesReward = frames;

    public int GetFrames() => pendingWheelFramesReward;

    public void SetMultiplier(int multiplier) => pendingMultiplierReward = multiplier;

    public void SetHasMultiplier(bool value) => hasMultiplier = value;

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultData = new NimbrelWheelSideExperienceResultData();
        MultiplierResult();
        ShowWheelPrizes(resultData);
        resultSet.AddSideExperienceResultData(resultData);
        firstExperienceSpinCounter = 0;
        if (!ScheduleFirstExperience())
        {
            return;
        }

        firstExperienceSpinIndex = random.Next(FIRST_EXPERIENCE_FIRST_SPIN, FIRST_EXPERIENCE_LAST_SPIN + 1);
        shouldRunFirstExperience = true;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultData = new NimbrelWheelSideExperienceResultData { isInFreeSpins = inFreeSpins };
        if (shouldRunFirstExperience)
        {
            firstExperienceSpinCounter++;
            if (firstExperienceSpinCounter == firstExperienceSpinIndex)
            {
                FirstExperience(resultSet);
                EndFirstExperience();
            }
        }

        isWheelFreeSpin = false;
        if (inFreeSpins)
        {
            FreeSpin(resultSet);
        }
        else
        {
            BaseSpin(resultSet);
        }

        resultSet.AddSideExperienceResultData(resultData);
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (resultData.isInFreeSpins)
        {
            THE_REWARD = 0;
            if (!isWheelFreeSpin)
            {
                return;
            }

            winAmountSum = Add(winAmountSum, winAmount);
            if (!resultData.isLastFreeSpin)
            {
                return;
            }

            THE_REWARD = Multiply(winAmountSum, totalJokerCount - 1L);
            resultData.winAmountSum = winAmountSum;
            resultData.winAmountAfterFramesFeature = THE_REWARD;
            ReportJokerMultiplier();
            return;
        }

        if (hasMultiplier)
        {
            THE_REWARD = Multiply(winAmount, pendingMultiplierReward - 1L);
        }
        else
        {
            THE_REWARD = 0;
            if (winAmount == 0)
            {
                FakeMultiplier();
            }
        }

        resultData.pendingAdditionalRewardAfterMultiply = THE_REWARD;
        winAmountSum = Add(winAmount, THE_REWARD);
    }

    /// <summary>The column of a grid index: 0 for 0..2 … 4 for 12 and above.</summary>
    public static int getXFromIndex(int index) => index switch
    {
        <= 2 => 0,
        <= 5 => 1,
        <= 8 => 2,
        <= 11 => 3,
        _ => 4,
    };

    /// <summary>The row of a grid index: index mod 3 up to 14, 2 above.</summary>
    public static int getYFromIndex(int index) => index is >= 0 and < GRID_CELLS ? index % ROWS : 2;

    /// <summary>The grid index of (column, row).</summary>
    public static int IndexOf(int column, int row) => (column * ROWS) + row;

    public static void MarkWheelSymbol(ResultSet resultSet, int column, int row) => Mark(resultSet, column, row, NimbrelWheelSideExperienceSymbolData.Wheel());

    public static void MarkJokerSymbol(ResultSet resultSet, int column, int row) => Mark(resultSet, column, row, NimbrelWheelSideExperienceSymbolData.Joker());

    public static void MarkFreeSpinsSymbol(ResultSet resultSet, int column, int row) => Mark(resultSet, column, row, NimbrelWheelSideExperienceSymbolData.FreeSpin());

    /// <summary>
    /// The weighted draw: r in [1, sum], the first index whose running weight reaches r; -1 for an
    /// empty table or a sum of 0.
    /// </summary>
    public int DrawIndex(int[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = weights.Sum(w => (long)w);
        if (sum <= 0)
        {
            return -1;
        }

        long draw = random.Next(1, (int)Math.Min(sum, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= weights[i];
            if (draw <= 0)
            {
                return i;
            }
        }

        return -1;
    }

    private int Draw(int[] values, int[] weights) => DrawIndex(weights) is var i and >= 0 && i < values.Length ? values[i] : 0;

    private void FreeSpin(ResultSet resultSet)
    {
        // A free spin while none of the wheel's is owed (another source) places no frames and
        // leaves the count at 0.
        if (countFreeSpins <= 0)
        {
            return;
        }

        isWheelFreeSpin = true;
        for (var column = 0; column < COLUMNS; column++)
        {
            MarkFreeSpinsSymbol(resultSet, column, 0);
        }

        FramesEndPoint();
        Joker(resultSet);
        if (countFreeSpins == 1)
        {
            resultData.isLastFreeSpin = true;
            resultData.totalJokerCount = totalJokerCount;
        }

        countFreeSpins--;
    }

    private void BaseSpin(ResultSet resultSet)
    {
        THE_REWARD = 0;
        pendingMultiplierReward = 0;
        pendingWheelFreeSpinsReward = 0;
        pendingWheelFramesReward = 0;
        MultiplierResult();
        if (CheckAndMarkWheelSymbols(resultSet) && shouldRunFirstExperience)
        {
            EndFirstExperience();
        }
    }

    private void MultiplierResult()
    {
        var multiplier = Draw(multiplierRewardsDefinition, weightsForMultiplierRewards);
        if (multiplier != 0)
        {
            SetWindows(0, multiplier, 0);
            hasMultiplier = true;
        }
        else
        {
            weightsForMultiplierRewards[0] = 0;
            var top = Draw(multiplierRewardsDefinition, weightsForMultiplierRewards);
            var bottom = Draw(multiplierRewardsDefinition, weightsForMultiplierRewards);
            weightsForMultiplierRewards[0] = NO_MULTIPLIER_WEIGHT;
            SetWindows(top, 0, bottom);
            hasMultiplier = false;
        }

        pendingMultiplierReward = multiplier;
        resultData.hasMultiplier = hasMultiplier;
        resultData.pendingMultiplierReward = multiplier;
    }

    private void SetWindows(int top, int middle, int bottom)
    {
        multiplierRewardsArray[0] = top;
        multiplierRewardsArray[1] = middle;
        multiplierRewardsArray[2] = bottom;
        resultData.multiplierRewardsArray = [top, middle, bottom];
    }

    private void FakeMultiplier()
    {
        if (random.Next(0, 2) == 0)
        {
            return;
        }

        var shown = Draw(multiplierRewardsDefinitionFake, weightsForMultiplierRewardsFake);
        SetWindows(0, shown, 0);
        hasMultiplier = true;
        resultData.hasMultiplier = true;
        pendingMultiplierReward = shown;
        resultData.pendingMultiplierReward = shown;
    }

    private bool CheckAndMarkWheelSymbols(ResultSet resultSet)
    {
        var cells = WheelCells(resultSet);
        if (cells.Count < WHEEL_SYMBOLS_TO_TRIGGER)
        {
            return false;
        }

        resultData.hasEnoughWheelSymbols = true;
        foreach (var (column, row) in cells)
        {
            MarkWheelSymbol(resultSet, column, row);
        }

        WheelResult();
        return true;
    }

    // The opening wheel shows the prizes a wheel may give, each in turn round its rings (no draw:
    // the sectors of a wheel that plays are drawn when it is won).
    private void ShowWheelPrizes(NimbrelWheelSideExperienceResultData record)
    {
        for (var i = 0; i < WHEEL_SECTORS; i++)
        {
            record.wheelFreeSpinRewardsArray[i] = wheelFreeSpinRewardsDefinition[i % wheelFreeSpinRewardsDefinition.Length];
            record.wheelFramesRewardsArray[i] = wheelFramesRewardsDefinition[i % wheelFramesRewardsDefinition.Length];
        }
    }

    private void WheelResult()
    {
        for (var i = 0; i < WHEEL_SECTORS; i++)
        {
            wheelFramesRewardsArray[i] = Draw(wheelFramesRewardsDefinition, weightsForWheelFramesRewards);
        }

        for (var i = 0; i < WHEEL_SECTORS; i++)
        {
            wheelFreeSpinRewardsArray[i] = Draw(wheelFreeSpinRewardsDefinition, weightsForWheelFreeSpinRewards);
        }

        randIndex = random.Next(0, WHEEL_SECTORS);
        pendingWheelFramesReward = wheelFramesRewardsArray[randIndex];
        pendingWheelFreeSpinsReward = wheelFreeSpinRewardsArray[randIndex];
        countFreeSpins = pendingWheelFreeSpinsReward;
        freeSpinsAmountForReport = pendingWheelFreeSpinsReward;
        framesAmountForReport = pendingWheelFramesReward;
        totalJokerCount = 2;
        resultData.wheelFramesRewardsArray = [.. wheelFramesRewardsArray];
        resultData.wheelFreeSpinRewardsArray = [.. wheelFreeSpinRewardsArray];
        resultData.pendingWheelIndex = randIndex;
        resultData.pendingWheelFramesReward = pendingWheelFramesReward;
        resultData.pendingWheelFreeSpinsReward = pendingWheelFreeSpinsReward;
    }

    // Distinct landing cells for the award's frames, in draw order; never more than the grid holds,
    // so the draw always ends.
    private void FramesEndPoint()
    {
        var frames = Math.Clamp(pendingWheelFramesReward, 0, GRID_CELLS);
        while (resultData.randomIndexes_EndPosFrames.Count < frames)
        {
            var cell = random.Next(0, GRID_CELLS);
            if (!resultData.randomIndexes_EndPosFrames.Contains(cell))
            {
                resultData.randomIndexes_EndPosFrames.Add(cell);
            }
        }

        resultData.pendingWheelFramesReward = pendingWheelFramesReward;
    }

    private void Joker(ResultSet resultSet)
    {
        spinJokerCount = 0;
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        foreach (var cell in resultData.randomIndexes_EndPosFrames)
        {
            var column = getXFromIndex(cell);
            var row = getYFromIndex(cell);
            if (CellAt(grid, column, row) is not { } symbol || symbol.itemIdentifier != JokerIdentifier)
            {
                continue;
            }

            totalJokerCount++;
            spinJokerCount++;
            resultData.spinJokerPosList.Add(cell);
            MarkJokerSymbol(resultSet, column, row);
        }

        resultData.spinJokerCount = spinJokerCount;
        resultData.totalJokerCount = totalJokerCount;
    }

    // The scripted trigger: three more wheel symbols on cells that hold none, unless three are there.
    private void FirstExperience(ResultSet resultSet)
    {
        if (WheelCells(resultSet).Count >= WHEEL_SYMBOLS_TO_TRIGGER)
        {
            return;
        }

        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        var free = Enumerable.Range(0, GRID_CELLS).Count(i => CellAt(grid, getXFromIndex(i), getYFromIndex(i)) is { } c && !IsWheel(c));
        var placed = new List<int>();
        while (placed.Count < Math.Min(WHEEL_SYMBOLS_TO_TRIGGER, free))
        {
            var index = random.Next(0, GRID_CELLS);
            if (placed.Contains(index) || CellAt(grid, getXFromIndex(index), getYFromIndex(index)) is not { } cell || IsWheel(cell))
            {
                continue;
            }

            placed.Add(index);
            cell.itemIdentifier = WheelIdentifier;
            cell.symbolIdentifier = (int)WHEEL_SYMBOL;
            cell._secondarySymbols.Clear();
        }
    }

    private static List<(int Column, int Row)> WheelCells(ResultSet resultSet)
    {
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        var cells = new List<(int, int)>();
        for (var column = 0; column < grid.Length; column++)
        {
            for (var row = 0; grid[column] is { } rows && row < rows.Length; row++)
            {
                if (rows[row] is { } cell && IsWheel(cell))
                {
                    cells.Add((column, row));
                }
            }
        }

        return cells;
    }

    private static bool IsWheel(ResultSymbolData cell) => cell.itemIdentifier == WheelIdentifier;

    private static ResultSymbolData? CellAt(ResultSymbolData?[][] grid, int column, int row) =>
        column >= 0 && column < grid.Length && grid[column] is { } rows && row >= 0 && row < rows.Length ? rows[row] : null;

    private static void Mark(ResultSet resultSet, int column, int row, NimbrelWheelSideExperienceSymbolData mark)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        CellAt(resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions(), column, row)?.AddSideExperienceData(mark);
    }

    private void ReportJokerMultiplier() =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(JOKER_MULTIPLIER,
        [
            new("cnt_symbols", framesAmountForReport.ToString(CultureInfo.InvariantCulture)),
            new("cnt_spins", freeSpinsAmountForReport.ToString(CultureInfo.InvariantCulture)),
            new("picking_multiplier", totalJokerCount.ToString(CultureInfo.InvariantCulture)),
        ]);

    private static long Multiply(long amount, long factor)
    {
        if (amount <= 0 || factor <= 0)
        {
            return 0;
        }

        return amount > long.MaxValue / factor ? long.MaxValue : amount * factor;
    }

    private static long Add(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;
}
