using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Composite;

/// <summary>
/// The engine of a composite machine: one spin service per sub-machine (its index is the
/// sub-machine's id) behind a sealed player, while this service owns the stake, the balance
/// changes, the free spins, the XP and the combined win. Main thread only.
/// </summary>
public partial class CompositeSpinService : AbstractSpinService, ISpinService
{
    /// <summary>The odds kind a composite spin reports.</summary>
    private const string CompositeOddsType = "default";

    /// <summary>The one random source of the composite and its sub-services (a derived <see cref="getSpinService"/> hands it on).</summary>
    protected IRandomSource random { get; }
    private CompositeSpinResult? lastSpinResult;
    private int[] lastSpinActiveMachinesIDs = [0];
    private int _lineNumberScoreFactor;
    private float _premiumCoinScoreFactor;

    /// <summary>
    /// Builds the composite feature its switch asks for (the wild-tunes bar, the only one), a
    /// service per sub-machine (the first two handed the machine's stage data), and takes the
    /// initial active sub-machines from the composite feature.
    /// </summary>
    /// <param name="random">Shared by the sub-services and the gamble, so a seeded source repeats a run.</param>
    public CompositeSpinService(MachineSettings settings, IMachineData machineData, IRandomSource random, EngineLog log)
        : base(settings, new OddService(settings, log), log)
    {
        ArgumentNullException.ThrowIfNull(machineData);
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
        if (features.CreateCompositeFeature(settings, random, log) is { } composite)
        {
            sideExperiences.Add(composite);
        }

        var subMachines = settings.MACHINE_SETTINGS_LIST;
        for (var id = 0; id < subMachines.Count; id++)
        {
            if (id < StageDataSubMachines)
            {
                (subMachines[id].data.instanceStageData ??= new()).stageData = StageData;
            }

            var service = getSpinService(subMachines[id], machineData);
            service.enableReports(false);
            spinServicesList.Add(service);
        }

        foreach (var feature in sideExperiences.OfType<ICompositeSideExperience>())
        {
            activeMachinesIDs = feature.getInitialStateMachineIDs();
            updateActiveMachinesForView();
        }
    }

    /// <summary>
    /// The engine of one sub-machine: the cascading service for a cascade machine, else the line
    /// service. A derived service may give its own (a debug service for every sub-machine); it is
    /// called from the constructor, before the derived type's own constructor has run.
    /// </summary>
    protected virtual ISpinService getSpinService(MachineSettings settings, IMachineData machineData) =>
        settings.MACHINE_TYPE == MachineType.CASCADE
            ? new CascadingSpinService(settings, machineData, random, log)
            : new SpinService(settings, machineData, random, log);

    /// <summary>The sub-machines (from id 0) that are handed the machine's stage data, and with it its race, missions or challenge.</summary>
    private const int StageDataSubMachines = 2;

    public List<ISpinService> spinServicesList { get; } = [];

    /// <summary>The ids of the sub-machines that spin next.</summary>
    public int[] activeMachinesIDs { get; private set; } = [0];

    public SpinCounters spinCounters { get; } = new();

    public event Action<int[]>? onActiveMachinesChange;

    public bool isTrailContext { get; set; }

    public int lineNumberScoreFactor
    {
        get => _lineNumberScoreFactor;
        set
        {
            _lineNumberScoreFactor = value;
            spinServicesList.ForEach(s => s.lineNumberScoreFactor = value);
        }
    }

    public float premiumCoinScoreFactor
    {
        get => _premiumCoinScoreFactor;
        set
        {
            _premiumCoinScoreFactor = value;
            spinServicesList.ForEach(s => s.premiumCoinScoreFactor = value);
        }
    }

    public long LastWinAmount => lastSpinActiveMachinesIDs.Sum(id => spinServicesList[id].LastWinAmount);

    public IPayTable getPayTable => spinServicesList[0].getPayTable;

    public CompositeSpinResult? LastSpinResult => lastSpinResult;

    /// <summary>Adds a composite feature, which sets the initial active sub-machines.</summary>
    public void AddCompositeFeature(ICompositeSideExperience feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        sideExperiences.Add(feature);
        activeMachinesIDs = feature.getInitialStateMachineIDs();
        updateActiveMachinesForView();
    }

    public void updateActiveMachinesForView() => onActiveMachinesChange?.Invoke(activeMachinesIDs);

    public void setOddsService(IOddsService oddsService)
    {
    }

    public void setOddsService(IReadOnlyList<IOddsService> oddsServiceList)
    {
        ArgumentNullException.ThrowIfNull(oddsServiceList);
        for (var i = 0; i < oddsServiceList.Count && i < spinServicesList.Count; i++)
        {
            spinServicesList[i].setOddsService(oddsServiceList[i]);
        }
    }

    /// <summary>Keeps the real player; every sub-service gets a sealed one that cannot change balances, score or level.</summary>
    public override void setPlayer(IPlayer newPlayer)
    {
        base.setPlayer(newPlayer);
        foreach (var service in spinServicesList)
        {
            service.setPlayer(new SealedPlayer(newPlayer));
        }
    }

    public int getCurrentFreeSpins() => spinCounters.CurrentFreeSpins;

    public bool didSpinEnd() => true;
}
