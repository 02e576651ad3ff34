using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>
/// The golden reels: a spin whose visible grid shows three or more bonus symbols plays a whole
/// golden game at once, inside the spin, on five fixed golden strips with three lines. Wilds carry
/// multipliers that grow every golden spin they take no part in a win (on and off the window) and
/// reset when they do. The game's total joins the spin's win through <see cref="getReward"/>, and the
/// big-win grade is worked out again with it. Nothing is configured or stored. Main thread, inside
/// the spin computation.
/// </summary>
public sealed partial class GoldenReelsSideExperience(IRandomSource random) : SideExperienceAbstract
{
    /// <summary>The main grid's trigger: the bonus symbol's kind.</summary>
    public const int TRIGGERING_SYMBOL = 9;

    public const int SYMBOL_WILD = 0;
    public const int SYMBOL_ITEM01 = 1;
    public const int SYMBOL_ITEM02 = 2;
    public const int SYMBOL_ITEM03 = 3;
    public const int SYMBOL_ITEM04 = 4;

    /// <summary>The fewest trigger cells that start a game.</summary>
    public const int MIN_TRIGGERS = 3;

    /// <summary>The total bet is split over this many lines for the golden line base.</summary>
    public const long LINE_BASE_DIVISOR = 25;

    private readonly IRandomSource random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>The golden strips, one array of twelve kinds per reel.</summary>
    public static readonly int[][] setDefinition =
    [
        [0, 3, 3, 3, 0, 1, 1, 1, 4, 2, 2, 2],
        [0, 2, 2, 2, 4, 1, 1, 1, 0, 3, 3, 3],
        [2, 2, 2, 4, 3, 3, 3, 0, 1, 1, 1, 0],
        [1, 1, 1, 0, 2, 2, 2, 0, 3, 3, 3, 4],
        [0, 3, 3, 3, 0, 1, 1, 1, 4, 2, 2, 2],
    ];

    /// <summary>The golden lines: the row offset of each reel (the three rows of the window).</summary>
    public static readonly int[][] lineDefinitions =
    [
        [0, 0, 0, 0, 0],
        [1, 1, 1, 1, 1],
        [2, 2, 2, 2, 2],
    ];

    /// <summary>Pay factors by kind, then by the run's length minus one.</summary>
    public static readonly int[][] payTableDefinition =
    [
        [0, 0, 8, 40, 80],
        [0, 0, 1, 2, 4],
        [0, 0, 2, 3, 5],
        [0, 0, 4, 8, 16],
        [0, 0, 5, 12, 40],
    ];

    /// <summary>The total of the golden game of the spin being computed; 0 once the spin service has taken it.</summary>
    public long m_PendingWin { get; private set; }

    /// <summary>Not assigned by the feature.</summary>
    public Set? m_PreviousSet { get; private set; }

    /// <summary>The number of golden spins <paramref name="triggers"/> trigger cells give: 2n + 5.</summary>
    public static int SpinsFor(int triggers) => (2 * triggers) + 5;

    /// <summary>The coins one pay factor is worth: the total bet over 25, truncated.</summary>
    public static long LineBase(long totalBet) => totalBet / LINE_BASE_DIVISOR;

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var triggers = resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Where(cell => cell is not null && cell.symbolIdentifier == TRIGGERING_SYMBOL)
            .Select(cell => cell!)
            .ToList();
        if (triggers.Count < MIN_TRIGGERS)
        {
            return;
        }

        foreach (var cell in triggers)
        {
            cell.AddSideExperienceData(new GoldenReelsSymbolData());
        }

        m_PendingWin = 0;
        var events = Play(SpinsFor(triggers.Count), LineBase(totalBet), random);
        foreach (var spin in events)
        {
            m_PendingWin += spin.win;
        }

        resultSet.AddSideExperienceResultData(new GoldenReelsResultData(events, m_PendingWin));
    }

    /// <summary>Plays <paramref name="spins"/> golden spins from multipliers 0, each reel's stop drawn in [0, 12).</summary>
    public static List<SpinEvent> Play(int spins, long lineBase, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var previous = new Set(setDefinition);
        var events = new List<SpinEvent>(Math.Max(0, spins));
        for (var i = 0; i < spins; i++)
        {
            var set = new Set(previous);
            var offsets = new int[set.REEL_COUNT];
            for (var r = 0; r < offsets.Length; r++)
            {
                offsets[r] = random.Next(0, set.REEL_SIZE);
            }

            var spin = Spin(set, offsets, lineBase);
            events.Add(spin);
            previous = set;
        }

        return events;
    }

    /// <summary>
    /// One golden spin on <paramref name="set"/> (already copied from the previous spin) at
    /// <paramref name="offsets"/>: the line wins in line order, then every wild of the set is
    /// reset (it took part in a win) or grows by one.
    /// </summary>
    public static SpinEvent Spin(Set set, int[] offsets, long lineBase)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(offsets);
        var lineWins = new List<LineWin>();
        foreach (var line in lineDefinitions)
        {
            if (EvaluateLine(set, offsets, line, lineBase) is { } lineWin)
            {
                lineWins.Add(lineWin);
            }
        }

        var winners = new HashSet<Symbol>(lineWins.SelectMany(w => w.symbols), ReferenceEqualityComparer.Instance);
        foreach (var symbol in set.symbols.SelectMany(reel => reel).Where(s => s.type == SYMBOL_WILD))
        {
            symbol.multiplier = winners.Contains(symbol) ? 0 : symbol.multiplier + 1;
        }

        return new SpinEvent(set, [.. offsets], [.. lineWins], lineWins.Sum(w => w.win));
    }

    /// <summary>The win of one line, or null: a run from reel 0 of the line's kind (wilds join any run) paid by its length.</summary>
    public static LineWin? EvaluateLine(Set set, int[] offsets, int[] line, long lineBase)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(offsets);
        ArgumentNullException.ThrowIfNull(line);
        var cells = new Symbol[set.REEL_COUNT];
        for (var r = 0; r < cells.Length; r++)
        {
            cells[r] = set.symbols[r][(line[r] + offsets[r]) % set.REEL_SIZE];
        }

        var kind = cells.FirstOrDefault(c => c.type != SYMBOL_WILD)?.type ?? SYMBOL_WILD;
        var run = cells.TakeWhile(c => c.type == kind || c.type == SYMBOL_WILD).ToArray();
        if (run.Length < 2)
        {
            return null;
        }

        var factor = payTableDefinition[kind][run.Length - 1];
        if (factor <= 0)
        {
            return null;
        }

        var multiplier = 1 + run.Where(c => c.type == SYMBOL_WILD).Sum(c => c.multiplier);
        return new LineWin(line, run, kind, lineBase * multiplier * factor, multiplier);
    }

    public override bool canCompleteExperience() => m_PendingWin > 0;

    public override bool canCompleteExperienceInCascade() => false;

    public override long getReward() => m_PendingWin;

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => true;

    public override void Reset() => m_PendingWin = 0;
}
