using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Reels;

public partial class Reel
{
    /// <summary>The machine's display graph, which this reel's graph-driven part passes reel stops to; null for other machines.</summary>
    public IReelSystemDisplayGraph? sideExperienceDisplayGraph { get; private set; }

    /// <summary>Initialises the reel as <see cref="Init(MachineSettings)"/> does, its features' parts made with the machine's display graph.</summary>
    public void Init(MachineSettings machineSettings, IReelSystemDisplayGraph? graph)
    {
        sideExperienceDisplayGraph = graph;
        Init(machineSettings);
    }

    /// <summary>
    /// Keeps the settings, creates the per-reel parts of the machine's features in table order
    /// (the last rows follow the machine's data and stage data) and loads the generated-graphic templates.
    /// </summary>
    public void Init(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        this.machineSettings = machineSettings;
        if (originalSymbolPositions.Count != symbolList.Count)
        {
            // Window symbols listed after the reel was created: measure now.
            calculateReelDefinitions();
        }

        onReelSideExperiences.Clear();
        if (ReelSideExperienceTables.Slot.ValueOrNull is not { } tables)
        {
            LogManager.sharedManager.LogError($"Reel {reelNumber} of '{MachineTag}': no reel feature tables are installed; the reel has no features");
        }
        else
        {
            foreach (var row in tables.ReelRows)
            {
                if (row.Switch(machineSettings))
                {
                    onReelSideExperiences.Add(row.Create(MachineTag, machineSettings, this));
                }
            }
        }

        foreach (var entry in machineSettings.SYMBOL_GENERATED_GRAPHIC_PREFAB_DEFINATIONS.symbolsList)
        {
            if (entry.GeneratedSymbolPrefabGraphicNames is not [var name, ..])
            {
                continue;
            }

            if (ResourceManager.sharedManager.LoadPrefab(name, MachineTag) is { } template)
            {
                generatedSymbolPrefabGraphicGameObjectDictionary[entry.itemIdentifier] = template;
            }
        }
    }
}
