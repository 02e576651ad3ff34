/*
 * Builds a spin calculator over a small test machine and feeds it grids typed as text. The
 * constructor makes the settings first, then the pay table from them, then the calculator from
 * both. Grid turns the text into a result set shaped by the same settings, and Calculate hands
 * that to the calculator with defaults a test can override. One log recorder takes the messages of
 * the pay table, the calculator and the grids, and Errors exposes them.
 */
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A calculator over a small machine with its own pay rows, and grids written as text: one
/// string per row, cells split by spaces. N1..N13 are NORMAL_1..NORMAL_13, W wild, S scatter,
/// B bonus, J jackpot, M mystery box; any other word is an item name of the machine's own.
/// </summary>
internal sealed class CalcRig
{
    /// <summary>Rows of the test table: N1 to N4 and the wild pay on 2 to 5, the special ones by count; N5 to N8 never pay.</summary>
    public static readonly SymbolPayData[] DefaultRows =
    [
        new(NORMAL_1, [0, 5, 50, 200, 1000], BET_MULTIPLIER),
        new(NORMAL_2, [0, 2, 20, 100, 500], BET_MULTIPLIER),
        new(NORMAL_3, [0, 0, 10, 40, 200], BET_MULTIPLIER),
        new(NORMAL_4, [0, 0, 5, 20, 100], BET_MULTIPLIER),
        new(WILD, [0, 10, 100, 400, 2000], BET_MULTIPLIER),
        new(SCATTER, [0, 0, 10, 15, 20], SPECIAL),
        new(BONUS, [0, 0, 1, 2, 3], SPECIAL),
        new(JACKPOT, [0, 0, 0, 1, 2], SPECIAL),
        new(MYSTERY_BOX, [0, 0, 2, 4, 8], SPECIAL),
    ];

    private readonly LogRecorder log = new();

    public CalcRig(MachineTableType layout = MachineTableType.TABLE_3X5, SymbolPayData[]? rows = null, Action<MachineSettings>? configure = null, IRandomSource? random = null)
    {
        Settings = TestMachines.Make(layout, settings =>
        {
            // A row's values are indexed by matches minus one: three N1 read index 2 of [0, 5, 50,
            // 200, 1000] and pay 50 per unit of bet.
            settings.payTableData = new PayTableData { useTableData = true, data = rows ?? DefaultRows };
            settings.data.heightConfiguration.hasJackpot = true;
            settings.data.heightConfiguration.hasMysteryBox = true;
            // Runs after the defaults, so a test can override them, and before the pay table and
            // the calculator read the settings.
            configure?.Invoke(settings);
        });
        Random = random ?? new QueuedRandom();
        PayTable = new PayTable(Settings, false, log.Log);
        var data = Settings.data;
        // The flags are handed over by value, so switching one on Settings later does not reach
        // this calculator. The height configuration is a shared object: a symbol weight changed on
        // it counts from the next calculation.
        Calculator = new SpinResultsCalcualtor(
            PayTable, data.lowestBonusDenomination, data.bonusConfiguration, Settings.GetMachineTableDimensions(new EngineLog()), data.machineTableType,
            data.limitToOneSpecialSymbolPerReel, data.useContinousSpecialSymbolWin, data.calculateTallSpecialSymbolsAsSingleSymbol,
            data.heightConfiguration, data.scatterBuildupConfiguration.buildUpSymbol, data.symbolsForContinuousWin,
            data.calculationType, data.currencyType, data.premiumCoinConfigurations.PremiumCoinValueInCoins, Random, log.Log);
    }

    public MachineSettings Settings { get; }

    public IRandomSource Random { get; }

    public PayTable PayTable { get; }

    public SpinResultsCalcualtor Calculator { get; }

    public IReadOnlyList<string> Errors => log.Errors;

    public WinThresholdConfiguration Thresholds { get; } = new();

    public ResultSet Grid(params string[] rows)
    {
        // The text is row by row but the grid wants reel by reel, so the cells are transposed:
        // word 2 of row 0 becomes reels[2][0]. The first row sets the number of reels; a shorter
        // row after it throws, and surplus words in a longer one are dropped.
        var cells = rows.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var reels = new string?[cells[0].Length][];
        for (var reel = 0; reel < reels.Length; reel++)
        {
            reels[reel] = cells.Select(row => (string?)Name(row[reel])).ToArray();
        }

        var grid = new ResultSet(Settings.data.heightConfiguration, Settings.GetMachineTableDimensions(new EngineLog()), log.Log);
        grid.setActualSymbols(reels);
        return grid;
    }

    public SpinResult Calculate(ResultSet grid, long bet = 1, int lines = 25, IJackpot? jackpot = null, FlyingSackGenerator.SackWin? sack = null, bool specials = true, double tax = 0) =>
        Calculator.calculate(grid, bet, lines, tax, Thresholds, jackpot ?? new Jackpot(1_000_000, 1, 1), sack, specials);

    public SpinResult Calculate(params string[] rows) => Calculate(Grid(rows));

    /// <summary>
    /// N12 becomes NORMAL_12, while N3X fails the number parse and passes through unchanged as an
    /// item name.
    /// </summary>
    private static string Name(string token) => token switch
    {
        "W" => "WILD",
        "S" => "SCATTER",
        "B" => "BONUS",
        "J" => "JACKPOT",
        "M" => "MYSTERY_BOX",
        _ when token.Length > 1 && token[0] == 'N' && int.TryParse(token[1..], out var n) => "NORMAL_" + n,
        _ => token,
    };

}
