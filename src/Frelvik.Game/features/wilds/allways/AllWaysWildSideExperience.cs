using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>
/// Turns one whole reel into a column of the machine's wild item every spin, before the win is
/// calculated: the reel is drawn by the (server-tunable) reel weights. Limited to free spins it uses
/// the free-spin item names, indexed from the second reel. A drawn reel outside the grid, one
/// without an item name, or the first reel of a feature limited to free spins (it has no free-spin
/// name) leaves the grid as drawn; each such fault is logged once. It pays nothing by itself.
/// </summary>
public sealed class AllWaysWildSideExperience : SideExperienceAbstract
{
    private readonly AllWaysWildConfiguration m_Configuration;
    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly string? machineTag;
    private readonly HashSet<string> logged = [];

    public AllWaysWildSideExperience(AllWaysWildConfiguration configuration, IRandomSource random, EngineLog log, string? machineTag = null)
    {
        m_Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.machineTag = machineTag;
        odds = new AllWaysWildSideExperienceOdds(log);
    }

    public AllWaysWildSideExperienceOdds odds { get; }

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override long getReward() => 0;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_Configuration.onlyInScatter || inFreeSpins)
        {
            TurnReel(resultSet, drawReel(), m_Configuration.onlyInScatter);
        }
    }

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_Configuration.onlyInScatter)
        {
            TurnReel(resultSet, drawReel(), scatterNames: false);
        }
    }

    /// <summary>A reel index by the weights: the first reel whose running sum passes the draw; the first reel when none does.</summary>
    public int drawReel()
    {
        var weights = odds.AllWaysWildReelOdds;
        long sum = 0;
        foreach (var weight in weights)
        {
            sum += Math.Max(0, weight);
        }

        var r = sum <= 0 ? 0 : random.Next(0, (int)Math.Min(sum, int.MaxValue));
        long running = 0;
        for (var reel = 0; reel < weights.Length; reel++)
        {
            running += Math.Max(0, weights[reel]);
            if (r < running)
            {
                return reel;
            }
        }

        return 0;
    }

    private void TurnReel(ResultSet resultSet, int reel, bool scatterNames)
    {
        var grid = resultSet.actualSymbols;
        if (reel < 0 || reel >= grid.Length)
        {
            LogOnce("outside", $"{machineTag}: the all-ways wild drew reel {reel + 1}, outside its {grid.Length}-reel grid; the grid is left as drawn");
            return;
        }

        var names = scatterNames ? m_Configuration.itemIdentifiersForReelScatter ?? [] : m_Configuration.itemIdentifiersForReel ?? [];
        var index = scatterNames ? reel - 1 : reel;
        if (index < 0 || index >= names.Length || string.IsNullOrEmpty(names[index]))
        {
            LogOnce(
                (scatterNames ? "scatter " : "base ") + index,
                $"{machineTag}: the all-ways wild has no {(scatterNames ? "free-spin " : string.Empty)}item name for reel {reel + 1}; the grid is left as drawn");
            return;
        }

        foreach (var cell in grid[reel] ?? [])
        {
            if (cell is null)
            {
                continue;
            }

            cell.itemIdentifier = names[index];
            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            cell.AddSideExperienceData(new AllWaysWildSideExperienceSymbolData());
        }
    }

    private void LogOnce(string key, string message)
    {
        if (logged.Add(key))
        {
            log.Error(message);
        }
    }
}
