using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Reels;

public partial class ReelSystem
{
    /// <summary>The display graph of a graph-driven machine, handed to the reels as they are made; null for other machines.</summary>
    public IReelSystemDisplayGraph? sideExperienceDisplayGraph { get; private set; }

    /// <summary>
    /// Builds the reel system as <see cref="Construct(MachineSettings, int)"/> does, with the machine's
    /// display graph: each reel gets it, and the graph reads its symbols from these reels. The machine
    /// view builds its reel system through this one.
    /// </summary>
    public virtual bool Construct(MachineSettings machineSettings, int machineID, IReelSystemDisplayGraph? graph)
    {
        sideExperienceDisplayGraph = graph;
        if (!Construct(machineSettings, machineID))
        {
            return false;
        }

        if (graph is not null)
        {
            graph.reelSystem = this;
        }

        return true;
    }

    /// <summary>
    /// Builds the reel system of a machine: its features, its reels (under the id marker of
    /// <paramref name="machineID"/> when the scene has markers), the pre-filled symbol pool. False,
    /// with the reason logged, when the machine's presentation cannot be shown by these reels.
    /// </summary>
    public virtual bool Construct(MachineSettings machineSettings, int machineID)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        if (RefusalOf(machineSettings) is { } refusal)
        {
            LogManager.sharedManager.LogError($"ReelSystem: machine '{machineSettings.machineTag}' cannot be shown: {refusal}");
            return false;
        }

        this.machineSettings = machineSettings;
        heightConfiguration = machineSettings.HEIGHT_CONFIGURATION;
        machineType = machineSettings.MACHINE_TYPE;
        resourceRequestTag = machineSettings.machineTag ?? string.Empty;
        machineDimensions = machineSettings.MACHINE_TABLE_DIMENSIONS;
        hasJackpot = machineSettings.JACKPOT_CONFIGURATION.hasJackpot;
        symbolOdds = machineSettings.SYMBOL_ODDS_LIST;
        scatterBuildupSymbolStartAddition = machineSettings.data.scatterAnticipationLength;
        CreateFeatures(machineSettings);

        var found = FindReels(machineID);
        if (found.Count == 0)
        {
            LogManager.sharedManager.LogError($"ReelSystem: machine '{resourceRequestTag}' (id {machineID}) has no reels in its scene");
            return false;
        }

        var poolSize = 0;
        foreach (var reel in found.Take(machineDimensions.numOfColumns))
        {
            poolSize += reel.numOfPopulatedSymbols + machineDimensions.numOfRows + (reel.populatedSymbolsStep * (reel.reelNumber - 1));
        }

        symbolsPool = Object.Add<SymbolsPool>();
        symbolsPool.Construct(resourceRequestTag, poolSize);
        reelsList.Clear();
        foreach (var reel in found)
        {
            reelsList.Add(reel);
            reel.setSymbolsPool(symbolsPool);
            reel.Init(machineSettings, sideExperienceDisplayGraph);
        }

        machineDimensions = machineSettings.MACHINE_TABLE_DIMENSIONS;
        reelsList = [.. reelsList.OrderBy(r => r.reelNumber)];
        return true;
    }

    // A composite's reels are its sub-machines': each sub-machine's view builds a reel system of its own.
    private static string? RefusalOf(MachineSettings settings) => settings.MACHINE_TYPE switch
    {
        MachineType.COMPOSITE => "composite machines show one machine view per sub-machine, which is not built yet",
        _ => null,
    };

    private void CreateFeatures(MachineSettings settings)
    {
        reelSystemSideExperiences.Clear();
        if (ReelSideExperienceTables.Slot.ValueOrNull is not { } tables)
        {
            LogManager.sharedManager.LogError($"ReelSystem: no reel feature tables are installed; machine '{resourceRequestTag}' has no reel-system features");
            return;
        }

        foreach (var row in tables.ReelSystemRows)
        {
            if (row.Switch(settings))
            {
                reelSystemSideExperiences.Add(row.Create(resourceRequestTag, settings, this));
            }
        }
    }

    // The reels under the last id marker of this machine when the scene has markers, else all of the scene's.
    private List<Reel> FindReels(int machineID)
    {
        var root = Object.Root;
        var markers = root.GetAllInChildren<IDScript>(includeInactive: true);
        if (markers.Count == 0)
        {
            return root.GetAllInChildren<Reel>(includeInactive: true);
        }

        var marker = markers.LastOrDefault(m => m.itemIdentifier == machineID);
        if (marker is null)
        {
            LogManager.sharedManager.LogError($"ReelSystem: the scene has id markers, but none carries machine id {machineID}");
            return [];
        }

        return marker.Object.GetAllInChildren<Reel>(includeInactive: true);
    }
}
