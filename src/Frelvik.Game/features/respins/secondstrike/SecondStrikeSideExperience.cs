using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// A line win may strike again: after a spin with line wins one of the winning types is drawn and,
/// one time in five, three to five other cells are marked and a stake-free follow-up spin replays
/// the same grid with the marked cells turned into the drawn type, paid by the ordinary lines.
/// Every spin that drew carries a <see cref="SecondStrikeResultData"/> for the bingo display.
/// </summary>
public sealed class SecondStrikeSideExperience : SideExperienceAbstract
{
    /// <summary>The record's type when the draw did not strike.</summary>
    public static readonly int LOSING_SYMBOL_TYPE = -1;

    public static readonly int MIN_WIN_COUNT = 3;

    public static readonly int MAX_WIN_COUNT = 5;

    /// <summary>Below this draw (of 0 to 1) the spin strikes.</summary>
    public const float STRIKE_CHANCE = 0.2f;

    private static readonly OddsData.SYMBOLS[] NeverMarked = [OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.JACKPOT];

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly HashSet<int> loggedTypes = [];

    // The struck grid as it was drawn, and its marks: the service refills its grid in place, so
    // the replay reads this copy rather than the grid object it was handed.
    private StruckCell?[][] struckGrid = [];

    public SecondStrikeSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        this.random = random;
        this.log = log;
    }

    public bool m_PendingStrike { get; private set; }

    public int[] m_PendingWinningSymbolTypes { get; private set; } = [];

    public int m_PendingWinningSymbolType { get; private set; } = LOSING_SYMBOL_TYPE;

    public bool m_PendingNextSpin { get; private set; }

    /// <summary>The grid of the last spin that drew for a strike (the service's own object).</summary>
    public ResultSet? m_LastResultSet { get; private set; }

    public MachineSettings m_MachineSettings { get; }

    public override bool hasFollowUpSpin() => m_PendingNextSpin;

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    /// <summary>Leaving the machine drops a pending replay.</summary>
    public override void onMachineExit()
    {
        m_PendingNextSpin = false;
        m_PendingStrike = false;
        m_PendingWinningSymbolType = LOSING_SYMBOL_TYPE;
        struckGrid = [];
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (lineWins is null || lineWins.Count == 0 || m_PendingNextSpin)
        {
            return;
        }

        var types = new List<int>();
        foreach (var win in lineWins)
        {
            var type = (int)win.symbolType;
            if (win.symbolType != OddsData.SYMBOLS.WILD && !types.Contains(type))
            {
                types.Add(type);
            }
        }

        m_PendingWinningSymbolTypes = [.. types];
        m_PendingStrike = true;
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        var pending = m_PendingStrike;
        m_PendingNextSpin = false;
        m_PendingStrike = false;
        if (!pending || resultSet is null)
        {
            return;
        }

        m_PendingWinningSymbolType = LOSING_SYMBOL_TYPE;
        if (m_PendingWinningSymbolTypes.Length == 0)
        {
            return;
        }

        var picked = m_PendingWinningSymbolTypes[random.Next(0, m_PendingWinningSymbolTypes.Length)];
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        var candidates = new List<ResultSymbolData>();
        foreach (var column in grid)
        {
            foreach (var cell in column)
            {
                if (cell is not null && cell.symbolIdentifier != picked && !NeverMarked.Contains(cell.symbolEnum))
                {
                    candidates.Add(cell);
                }
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var marks = new List<SecondStrikeSymbolData>();
        if (random.Range(0f, 1f) < STRIKE_CHANCE && HasDefinition(picked))
        {
            m_PendingWinningSymbolType = picked;
            m_PendingNextSpin = true;
            var count = Math.Min(random.Next(MIN_WIN_COUNT, MAX_WIN_COUNT + 1), candidates.Count);
            for (var i = 0; i < count; i++)
            {
                var index = random.Next(0, candidates.Count);
                var record = new SecondStrikeSymbolData(true);
                candidates[index].AddSideExperienceData(record);
                marks.Add(record);
                candidates.RemoveAt(index);
            }
        }

        var others = m_PendingWinningSymbolTypes.Where(t => t != m_PendingWinningSymbolType).ToArray();
        resultSet.AddSideExperienceResultData(new SecondStrikeResultData(m_PendingWinningSymbolType, [.. marks], others));
        m_LastResultSet = resultSet;
        struckGrid = m_PendingNextSpin ? Snapshot(grid) : [];
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        if (!m_PendingNextSpin || resultSet is null)
        {
            return;
        }

        var definition = m_MachineSettings.HEIGHT_CONFIGURATION.getAllSymbolsWithType((OddsData.SYMBOLS)m_PendingWinningSymbolType).FirstOrDefault();
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var column = 0; column < grid.Length && column < struckGrid.Length; column++)
        {
            // Each column walks its own length, so grids with reels of unequal height replay whole.
            for (var row = 0; row < grid[column].Length && row < struckGrid[column].Length; row++)
            {
                if (grid[column][row] is not { } cell || struckGrid[column][row] is not { } struck)
                {
                    continue;
                }

                if (struck.IsMarked && definition is not null)
                {
                    cell.setSymbolDimensions(definition);
                }
                else
                {
                    cell.setSymbolDimensions(struck.Cell);
                }
            }
        }
    }

    private bool HasDefinition(int type)
    {
        if (m_MachineSettings.HEIGHT_CONFIGURATION.getAllSymbolsWithType((OddsData.SYMBOLS)type).Count > 0)
        {
            return true;
        }

        if (loggedTypes.Add(type))
        {
            log.Error($"{m_MachineSettings.machineTag}: the second strike drew symbol type {type}, which has no symbol definition; it strikes nothing");
        }

        return false;
    }

    private static StruckCell?[][] Snapshot(ResultSymbolData?[][] grid) =>
        [.. grid.Select(column => column.Select(cell => cell is null ? (StruckCell?)null : new StruckCell(
            new ResultSymbolData(cell.itemIdentifier, cell.symbolIdentifier, cell._secondarySymbols),
            cell.sideExperiences.OfType<SecondStrikeSymbolData>().FirstOrDefault()?.isPlacedSymbol == true)).ToArray())];

    private sealed record StruckCell(ResultSymbolData Cell, bool IsMarked);
}
