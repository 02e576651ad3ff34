using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The seam for scripted results: a features' factory wrapping the one installed, so that every
/// spin service made while it is installed (the machine stage's too) gets a <see cref="SpinLedger"/>,
/// and the next one made after <see cref="ScriptNextMachine"/> also gets that <see cref="GridScript"/>
/// as its first feature, its features drawing from that script's <see cref="GridScript.Draws"/>
/// in front of the service's random source. Everything else is the wrapped factory's. Install it after the game has
/// installed its own (after the app's start-up); disposing puts the wrapped one back.
/// </summary>
public sealed class ScriptedSpins : ISideExperienceFactory, IDisposable
{
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly ISideExperienceFactory inner;
    private GridScript? pending;
    private ICompositeSideExperience? pendingComposite;

    private ScriptedSpins(ISideExperienceFactory inner) => this.inner = inner;

    /// <summary>The ledgers of the services made so far, oldest first.</summary>
    public List<SpinLedger> Ledgers { get; } = [];

    /// <summary>The ledger of the last service made.</summary>
    public SpinLedger Ledger => Ledgers.Count > 0 ? Ledgers[^1] : throw new InvalidOperationException("no spin service was made while the scripted factory was installed");

    /// <summary>
    /// The ledger of the service that took <paramref name="script"/>. A composite machine makes one
    /// service per sub-machine, the first taking the script: the last made (<see cref="Ledger"/>)
    /// is then another sub-machine's, which may never spin.
    /// </summary>
    public SpinLedger LedgerOf(GridScript script) =>
        scriptLedgers.TryGetValue(script, out var ledger) ? ledger : throw new InvalidOperationException("no spin service took that script yet");

    /// <summary>The scripts handed to services, oldest first.</summary>
    public List<GridScript> Scripts { get; } = [];

    private readonly Dictionary<GridScript, SpinLedger> scriptLedgers = [];

    /// <summary>The wrapped factory's rows; while a script waits for its service, the features they make draw from its draws.</summary>
    public IReadOnlyList<SideExperienceRow> CreationRows =>
        pending is { } script
            ? [.. inner.CreationRows.Select(row => row.CreateInService is { } make ? row with { CreateInService = context => make(WithDraws(context, script)) } : row)]
            : inner.CreationRows;

    /// <summary>The wrapped factory's cascade rows, drawing from a waiting script's draws as <see cref="CreationRows"/> do.</summary>
    public IReadOnlyList<CascadeSideExperienceRow> CascadeRows =>
        pending is { } script
            ? [.. inner.CascadeRows.Select(row => row.CreateInService is { } make ? row with { CreateInService = context => make(WithDraws(context, script)) } : row)]
            : inner.CascadeRows;

    /// <summary>Wraps the installed factory and installs the wrapper.</summary>
    public static ScriptedSpins Install()
    {
        var scripted = new ScriptedSpins(SideExperienceFactories.Current);
        scripted.scope.Install(SideExperienceFactories.Slot, scripted);
        return scripted;
    }

    /// <summary>The next spin service made lays these grids (written as in <see cref="GridCodes"/>), one per spin, then draws as usual.</summary>
    public GridScript ScriptNextMachine(params string[][] grids)
    {
        pending = new GridScript(grids);
        // Crates turn cells of the grid the reels show: a scripted machine's crates miss unless the test answers their chance draws.
        pending.Draws.Otherwise(0, CasinoBuilder.Machines.CrateSideExperience.CHANCE_DRAW_STEPS, CasinoBuilder.Machines.CrateSideExperience.CHANCE_DRAW_STEPS - 1);
        return pending;
    }

    public ISideExperience? CreateRace(MachineSettings settings, EngineLog log) => inner.CreateRace(settings, log);

    /// <summary>
    /// The wrapped factory's casino builder. While a script waits for its service, a draw of a range
    /// the script has answers for takes the next of them; every other draw comes from the builder's
    /// own stream, forked from the service's as the game's factory does, so a scripted machine's reels
    /// and its features' scripted draws stay as they would be without the builder.
    /// </summary>
    public ISideExperience? CreateCasinoBuilder(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IRandomSource random, bool isTrailContext) =>
        inner.CreateCasinoBuilder(settings, resultCalculator, pending is { } script ? new AnsweredFirst(script.Draws, OwnStream(random)) : random, isTrailContext);

    private static IRandomSource OwnStream(IRandomSource random) =>
        random is SeededRandom seeded ? seeded.Fork(CasinoBuilderSideExperienceFactory.DIAMOND_DRAWS_SALT) : random;

    // The script's queued answers first, for the ranges it answers; everything else from the fallback.
    private sealed class AnsweredFirst(FeatureDraws draws, IRandomSource fallback) : IRandomSource
    {
        public int Next(int minInclusive, int maxExclusive) =>
            draws.Left(minInclusive, maxExclusive) > 0 ? draws.Next(minInclusive, maxExclusive) : fallback.Next(minInclusive, maxExclusive);

        public float NextFloat() => fallback.NextFloat();

        public double NextDouble() => fallback.NextDouble();

        public float Range(float minInclusive, float maxInclusive) => fallback.Range(minInclusive, maxInclusive);

        public Guid NextGuid() => fallback.NextGuid();
    }

    /// <summary>Both service kinds ask for this last of their own features, with their feature list: the script goes first in it, the ledger after the others.</summary>
    public ISideExperience? CreateRiggedSpinResults(MachineSettings settings, SpinResultsCalcualtor resultCalculator, List<ISideExperience> sideExperiences)
    {
        ArgumentNullException.ThrowIfNull(sideExperiences);
        var ledger = new SpinLedger();
        if (pending is { } script)
        {
            sideExperiences.Insert(0, script);
            Scripts.Add(script);
            scriptLedgers[script] = ledger;
            pending = null;
        }

        sideExperiences.Add(ledger);
        Ledgers.Add(ledger);
        return inner.CreateRiggedSpinResults(settings, resultCalculator, sideExperiences);
    }

    public ISideExperience CreatePvp(MachineSettings settings, SpinService spinService) => inner.CreatePvp(settings, spinService);

    public ISideExperience? CreateStageDataFeature(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IPlayer? player, IStageData? stageData, EngineLog log) =>
        inner.CreateStageDataFeature(settings, resultCalculator, player, stageData, log);

    public ISideExperience? CreateChallengeManager(MachineSettings settings, IPlayer player, IStageData stageData, List<ISideExperience> sideExperiences, EngineLog log) =>
        inner.CreateChallengeManager(settings, player, stageData, sideExperiences, log);

    /// <summary>The next composite spin service made gets this feature in place of the one its definition asks for.</summary>
    public void UseCompositeFeatureNext(ICompositeSideExperience feature) => pendingComposite = feature;

    public ICompositeSideExperience? CreateCompositeFeature(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        if (pendingComposite is { } feature)
        {
            pendingComposite = null;
            return feature;
        }

        return inner.CreateCompositeFeature(settings, random, log);
    }

    public void Dispose() => scope.Dispose();

    private static SideExperienceCreationContext WithDraws(SideExperienceCreationContext context, GridScript script) =>
        context with { Random = script.Draws.Over(context.Random) };
}
