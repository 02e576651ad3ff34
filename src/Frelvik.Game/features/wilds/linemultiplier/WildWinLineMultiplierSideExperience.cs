using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>
/// Multiplier wilds: after the spin's wins are calculated every line win through a multiplier wild
/// pays again times (product of its multipliers − 1), the first wild only unless all count. A weighted
/// wild draws its multiplier each spin and may take a new name after the evaluation. In free spins it
/// leaves the strip weights on each reel's top cell for the spinning strip.
/// </summary>
public sealed class WildWinLineMultiplierSideExperience : SideExperienceAbstract
{
    private readonly SpinResultsCalcualtor m_SpinResultsCalcualtor;
    private readonly IRandomSource m_Random;
    private readonly EngineLog? m_Log;
    private readonly string m_MachineTag;
    private readonly HashSet<string> m_LoggedWithoutWeights = new(StringComparer.Ordinal);

    public WildWinLineMultiplierSideExperience(
        SpinResultsCalcualtor spinResultsCalcualtor, int numOfLines, IReadOnlyList<WildMultiplier> wildsMultiplierList, bool shouldCalculateAllWildsInLine,
        IReadOnlyList<SymbolPopulationOdds> symbolPopulationList, IRandomSource random, EngineLog? log = null, string? machineTag = null)
    {
        ArgumentNullException.ThrowIfNull(spinResultsCalcualtor);
        ArgumentNullException.ThrowIfNull(random);
        m_SpinResultsCalcualtor = spinResultsCalcualtor;
        m_NumOfLines = Math.Max(1, numOfLines);
        m_WildsMultiplierList = [.. (wildsMultiplierList ?? []).Where(w => w is not null)];
        m_WildsMultiplierIdentifiersList = [.. m_WildsMultiplierList.Select(w => w.itemIdentifier ?? string.Empty)];
        m_ShouldCalculateAllWildsInLine = shouldCalculateAllWildsInLine;
        m_SymbolPopulationList = [.. (symbolPopulationList ?? []).Where(o => o is not null)];
        m_Random = random;
        m_Log = log;
        m_MachineTag = machineTag ?? string.Empty;
    }

    /// <summary>The feature of a machine: its multiplier wilds, and its strip weights when the machine has population odds.</summary>
    public static WildWinLineMultiplierSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var features = context.Settings.data.sideExperiencesConfiguration;
        var multipliers = features.wildLineWinMultiplierSideExperienceConfiguration ?? new();
        var population = features.symbolPopulationOddsSideExperienceConfiguration is { hasSymbolPopulationOddsSideExperience: true } odds ? odds.symbolPopulationOddsList ?? [] : [];
        return new WildWinLineMultiplierSideExperience(
            context.Calculator, context.Settings.NUMBER_OF_LINES, multipliers.wildMultiplierList ?? [], multipliers.shouldCalculateAllWildsInLine,
            population, context.Random, context.Log, context.Settings.machineTag);
    }

    public int m_NumOfLines { get; }

    public List<WildMultiplier> m_WildsMultiplierList { get; }

    public List<string> m_WildsMultiplierIdentifiersList { get; }

    public List<SymbolPopulationOdds> m_SymbolPopulationList { get; }

    public long m_WinAmount { get; private set; }

    public bool m_ShouldCalculateAllWildsInLine { get; }

    public override long getReward() => m_WinAmount;

    public override void Reset() => m_WinAmount = 0;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!inFreeSpins)
        {
            return;
        }

        foreach (var reel in resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions())
        {
            if (reel is { Length: > 0 } && reel[0] is { } top)
            {
                top.AddSideExperienceData(new SymbolPopulationOddsSymbolData(m_SymbolPopulationList));
            }
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_WinAmount = 0;
        if (m_WildsMultiplierList.Count == 0)
        {
            return;
        }

        // The bet per line stays 64-bit: a big total bet is not cut to 32 bits.
        var trial = m_SpinResultsCalcualtor.calculate(
            resultSet, totalBet / m_NumOfLines, m_NumOfLines, 0, new WinThresholdConfiguration(), new Jackpot(0, 0, 1), resultSet.SackWin);
        var map = MultiplierMap(resultSet);
        long extra = 0;
        foreach (var line in trial.lineWinsList)
        {
            long product = 1;
            foreach (var position in line.winningSymbols)
            {
                var value = At(map, (int)position.X, (int)position.Y);
                if (value < 1)
                {
                    continue;
                }

                product *= value;
                if (!m_ShouldCalculateAllWildsInLine)
                {
                    break;
                }
            }

            if (product >= 2)
            {
                extra += line.winAmount * (product - 1);
            }
        }

        m_WinAmount = extra;
        if (extra >= 1)
        {
            resultSet.AddSideExperienceResultData(new WildWinLineMultiplierSideExperienceResultData(extra));
        }
    }

    /// <summary>
    /// An index drawn by weight over <paramref name="wildMultiplier"/>'s weights (negative weights count as 0);
    /// -1 when it has no weights or they are all 0.
    /// </summary>
    public int getRandomIndexFromWeightsMultiplier(WildMultiplier wildMultiplier)
    {
        ArgumentNullException.ThrowIfNull(wildMultiplier);
        var weights = wildMultiplier.multiplierWeights ?? [];
        long total = weights.Sum(w => (long)Math.Max(0, w?.weight ?? 0));
        if (total <= 0)
        {
            return -1;
        }

        long draw = m_Random.Next(1, (int)Math.Min(total, int.MaxValue - 1) + 1);
        for (var i = 0; i < weights.Length; i++)
        {
            draw -= Math.Max(0, weights[i]?.weight ?? 0);
            if (draw < 1)
            {
                return i;
            }
        }

        return -1;
    }

    // One value per cell of the actual symbols, reel by reel; a weighted wild draws (and may take its new name) here.
    private int[][] MultiplierMap(ResultSet resultSet)
    {
        var reels = resultSet.actualSymbols;
        var map = new int[reels.Length][];
        for (var c = 0; c < reels.Length; c++)
        {
            var cells = reels[c] ?? [];
            map[c] = new int[cells.Length];
            for (var r = 0; r < cells.Length; r++)
            {
                if (cells[r] is { } cell && m_WildsMultiplierList.FirstOrDefault(w => string.Equals(w.itemIdentifier, cell.itemIdentifier, StringComparison.Ordinal)) is { } wild)
                {
                    map[c][r] = Value(wild, cell);
                }
            }
        }

        return map;
    }

    private int Value(WildMultiplier wild, ResultSymbolData cell)
    {
        if (!wild.useMultiplierWeights)
        {
            return wild.multiplier;
        }

        var index = getRandomIndexFromWeightsMultiplier(wild);
        if (index < 0)
        {
            // Without a weight to draw the wild keeps its fixed multiplier and its name.
            if (m_LoggedWithoutWeights.Add(wild.itemIdentifier ?? string.Empty))
            {
                m_Log?.Warning($"{m_MachineTag}: the multiplier wild {wild.itemIdentifier} draws by weight but has no weight above 0; it keeps its multiplier {wild.multiplier}");
            }

            return wild.multiplier;
        }

        var entry = wild.multiplierWeights[index];
        if (!string.IsNullOrEmpty(entry.newName))
        {
            cell.itemIdentifier = entry.newName;
        }

        return entry.multiplier;
    }

    private static int At(int[][] map, int column, int row) =>
        column >= 0 && column < map.Length && row >= 0 && row < map[column].Length ? map[column][row] : 0;
}
