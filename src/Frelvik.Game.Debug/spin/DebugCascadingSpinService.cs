using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug.Spin;

/// <summary>
/// The cascading engine with the testers' switches: a forced kind sets the entry of exactly its
/// name to 200 (no kind lookup), a forced sack comes on every roll, and the last step of a chain
/// may be forced into a big-win class. While a picked bonus waits, a chain's first grid is drawn
/// again until it wins a bonus (a bonus's cells are no line win and stay through the chain's
/// collapses, so its last grid wins it too).
/// </summary>
public class DebugCascadingSpinService : CascadingSpinService, IDebugSpinService
{
    private static readonly (Func<DebugSwitches, bool> On, OddsData.SYMBOLS Kind)[] ForcedKinds =
    [
        (s => s.scatterDebug, OddsData.SYMBOLS.SCATTER),
        (s => s.bonusDebug, OddsData.SYMBOLS.BONUS),
        (s => s.wildDebug, OddsData.SYMBOLS.WILD),
        (s => s.jackpotDebug, OddsData.SYMBOLS.JACKPOT),
        (s => s.mysteryBoxDebug, OddsData.SYMBOLS.MYSTERY_BOX),
    ];

    private readonly EngineLog debugLog;
    private readonly OddsTypeData current = new();
    private readonly PickedBonusDraw pickedBonusDraw;
    private bool loggedUnfitGrid;

    public DebugCascadingSpinService(MachineSettings settings, IMachineData machineData, IRandomSource random, EngineLog log)
        : base(settings, machineData, random, log)
    {
        debugLog = log;
        pickedBonusDraw = new PickedBonusDraw(settings, spinResultsCalculator, log);
    }

    public DebugSwitches switches { get; } = new();

    public void Apply(Action<DebugSwitches> change) => change(switches);

    protected override bool drawsFixedGrid => switches.PlayedGrid is not null;

    public override ResultSet getResultSet(int columns, int rows)
    {
        current.Copy(oddService.getCurrentOdds(spinCounters, isFreeSpin));
        var copies = ForcedOdds(current.Odds);
        var sacks = DebugDraws.SackCopy(oddService.getSackOdds(), switches.sackDebug, 0, bigToo: false);
        var grid = DebugDraws.FittingGrid(switches.PlayedGrid, columns, rows, machineSettings.machineTag ?? string.Empty, debugLog, ref loggedUnfitGrid);
        return pickedBonusDraw.Draw(switches.bonusPickDebug && grid is null, () => DrawWith(columns, rows, copies, sacks, 0, grid));
    }

    /// <summary>Copies of <paramref name="odds"/> with the entry of each forced kind's exact name set to 200.</summary>
    public List<OddsData> ForcedOdds(List<OddsData> odds)
    {
        var copies = DebugDraws.CopyOf(odds);
        foreach (var (on, kind) in ForcedKinds)
        {
            if (on(switches))
            {
                DebugDraws.SetEntry(copies, kind, kind.ToString(), DebugDraws.ForcedWeight);
            }
        }

        return copies;
    }

    protected override void ProcessResult(CascadingSpinResult result) => switches.ForceBigWinClass(result);
}
