using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// Each special path symbol on the drawn grid picks one of eight directions (never straight off the
/// grid) and turns every ordinary cell from it to the grid's edge into a wild, before the win is
/// calculated. BONUS, SCATTER, WILD, JACKPOT and the special symbol itself never turn; a cell on two
/// paths turns once. It leaves a record on each special symbol (its steps, 0 the special cell) and on
/// each turned cell (its former symbol) for the display, pays nothing and keeps nothing between spins.
/// </summary>
public sealed class WildPathSideExperience : SideExperienceAbstract
{
    /// <summary>Directions in degrees clockwise from up, in the order the draw indexes them.</summary>
    public static readonly IReadOnlyList<int> possibleDegrees = [0, 45, 90, 135, 180, 225, 270, 315];

    private static readonly string[] NeverTurned = ["BONUS", "SCATTER", "WILD", "JACKPOT"];

    private readonly IRandomSource random;

    /// <summary>A feature that draws its directions from <paramref name="random"/> (the engine's shared source).</summary>
    public WildPathSideExperience(MachineSettings machineSettings, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        this.machineSettings = machineSettings;
        this.random = random;
        specialPathSymbol = machineSettings.data.sideExperiencesConfiguration.wildPathSpecialSymbol ?? string.Empty;
    }

    /// <summary>A feature made from the machine alone draws from a source seeded by the machine's tag.</summary>
    public WildPathSideExperience(MachineSettings machineSettings)
        : this(machineSettings, new SeededRandom((ulong)StableHash(machineSettings?.machineTag)))
    {
    }

    public MachineSettings machineSettings { get; }

    public string specialPathSymbol { get; }

    public ResultSymbolData?[][] resultSymbols { get; private set; } = [];

    public int columnMax { get; private set; }

    public int rowMax { get; private set; }

    public bool[][] wildLocations { get; private set; } = [];

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override long getReward() => 0;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSymbols = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        columnMax = resultSymbols.Count(c => c is { Length: > 0 });
        rowMax = columnMax > 0 ? resultSymbols[0].Length : 0;
        wildLocations = [.. Enumerable.Range(0, columnMax).Select(_ => new bool[rowMax])];
        if (specialPathSymbol.Length == 0)
        {
            return;
        }

        for (var column = 0; column < columnMax; column++)
        {
            for (var row = 0; row < rowMax; row++)
            {
                if (Cell(column, row) is { } cell && string.Equals(cell.itemIdentifier, specialPathSymbol, StringComparison.Ordinal))
                {
                    RunPath(cell, column, row);
                }
            }
        }

        for (var column = 0; column < columnMax; column++)
        {
            for (var row = 0; row < rowMax; row++)
            {
                if (wildLocations[column][row] && Cell(column, row) is { } cell)
                {
                    cell.AddSideExperienceData(new WildPathSideExperienceSymbolData
                    {
                        origSymbolIdentifier = cell.symbolIdentifier,
                        isWildPathSymbol = false,
                        columnOnReels = column,
                        rowOnReels = row,
                    });
                    cell.itemIdentifier = "WILD";
                    cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
                }
            }
        }
    }

    /// <summary>The step of a direction: (columns, rows) per cell; row 0 is the top row.</summary>
    public static (int Column, int Row) Step(int degrees) => degrees switch
    {
        0 => (0, -1),
        45 => (1, -1),
        90 => (1, 0),
        135 => (1, 1),
        180 => (0, 1),
        225 => (-1, 1),
        270 => (-1, 0),
        315 => (-1, -1),
        _ => (0, 0),
    };

    /// <summary>The directions a special symbol at (<paramref name="column"/>, <paramref name="row"/>) can take, in draw order.</summary>
    public static List<int> AllowedDegrees(int column, int row, int columns, int rows)
    {
        var allowed = possibleDegrees.ToList();
        if (column == 0)
        {
            allowed.RemoveAll(d => d is 270 or 315 or 225);
        }

        if (column == columns - 1)
        {
            allowed.RemoveAll(d => d is 45 or 90 or 135);
        }

        if (row == 0)
        {
            allowed.RemoveAll(d => d is 315 or 0 or 45);
        }

        if (row == rows - 1)
        {
            allowed.RemoveAll(d => d is 135 or 180 or 225);
        }

        return allowed;
    }

    /// <summary>Whether a cell stays as it is on a path: the special symbol and the kinds that are never turned.</summary>
    public bool IsSpecial(ResultSymbolData cell) =>
        cell is null || NeverTurned.Contains(cell.itemIdentifier, StringComparer.Ordinal) || string.Equals(cell.itemIdentifier, specialPathSymbol, StringComparison.Ordinal);

    private void RunPath(ResultSymbolData special, int column, int row)
    {
        var record = new WildPathSideExperienceSymbolData
        {
            origSymbolIdentifier = special.symbolIdentifier,
            isWildPathSymbol = true,
            columnOnReels = column,
            rowOnReels = row,
        };
        record.setReelDimensions(columnMax, rowMax);
        var allowed = AllowedDegrees(column, row, columnMax, rowMax);
        record.degrees = allowed.Count == 0 ? 0 : allowed[random.Next(0, allowed.Count)];
        var (dc, dr) = Step(record.degrees);
        var (c, r) = (column, row);
        for (var k = 0; c >= 0 && c < columnMax && r >= 0 && r < rowMax; k++)
        {
            var cell = Cell(c, r);
            var turns = cell is not null && !IsSpecial(cell);
            if (turns)
            {
                wildLocations[c][r] = true;
            }

            record.addVectorToSwappingDict(k, new WildPathDataPack(c, r, turns));
            if (dc == 0 && dr == 0)
            {
                break;
            }

            c += dc;
            r += dr;
        }

        special.AddSideExperienceData(record);
    }

    private ResultSymbolData? Cell(int column, int row) =>
        column < resultSymbols.Length && resultSymbols[column] is { } cells && row < cells.Length ? cells[row] : null;

    private static long StableHash(string? text)
    {
        var hash = 1469598103934665603L;
        foreach (var ch in text ?? string.Empty)
        {
            hash = (hash ^ ch) * 1099511628211L;
        }

        return hash;
    }
}
