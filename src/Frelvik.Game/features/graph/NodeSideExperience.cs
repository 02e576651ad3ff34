using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Graph;

/// <summary>
/// A machine feature authored as a logic graph: this machine's copy of the graph named by
/// <c>nodeConfiguration.graph</c>, started once with no agent, changes each spin's grid and
/// answers the engine through its blackboard. A machine whose graph cannot be found or built
/// plays with an empty graph, which answers neutrally (logged).
/// </summary>
public sealed class NodeSideExperience : SideExperienceAbstract
{
    private readonly SideExperienceGraph m_Graph;

    public NodeSideExperience(MachineSettings machineSettings, ISymbolsGenerator? symbolGenerator, IRandomSource random)
        : this(machineSettings, symbolGenerator, random, FindGraph(machineSettings))
    {
    }

    /// <summary>Hosts a copy of <paramref name="template"/> (an empty graph when null).</summary>
    public NodeSideExperience(MachineSettings machineSettings, ISymbolsGenerator? symbolGenerator, IRandomSource random, SideExperienceGraph? template)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_Config = machineSettings.data.sideExperiencesConfiguration.nodeConfiguration;
        m_Graph = template is null ? new SideExperienceGraph { Name = "empty" } : (SideExperienceGraph)template.Clone();
        m_Graph.machineSettings = machineSettings;
        m_Graph.symbolGenerator = symbolGenerator;
        m_Graph.random = random;
        m_Graph.StartGraph();
    }

    public NodeConfiguration m_Config { get; }

    /// <summary>This machine's running copy of the logic graph.</summary>
    public SideExperienceGraph Graph => m_Graph;

    /// <summary>The feature of the machine being made by the engine's feature factory.</summary>
    public static NodeSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new NodeSideExperience(context.Settings, context.Generator, context.Random);
    }

    /// <summary>
    /// The logic graph of a machine: the built-in description under its tag, else a graph its
    /// bundles or the built-in graphs hold; null (logged) when none is a logic graph.
    /// </summary>
    public static SideExperienceGraph? FindGraph(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var name = settings.data.sideExperiencesConfiguration.nodeConfiguration.graph;
        var tag = settings.machineTag ?? string.Empty;
        if (string.IsNullOrEmpty(name))
        {
            NodeLog.Error($"NodeSideExperience: machine '{tag}' names no logic graph; its feature does nothing");
            return null;
        }

        var resources = ResourceManager.Slot.ValueOrNull;
        var catalog = SideExperienceGraphKinds.CatalogFor(resources?.GraphCatalog);
        var found = resources?.LoadBuiltInGraph(name, tag, catalog)
            ?? (Engine.CurrentOrNull is null ? null : resources?.LoadGraph(name, tag));
        if (found is SideExperienceGraph graph)
        {
            return graph;
        }

        NodeLog.Error(found is null
            ? $"NodeSideExperience: machine '{tag}': logic graph \"{name}\" not found; its feature does nothing"
            : $"NodeSideExperience: machine '{tag}': \"{name}\" is a {found.GetType().Name}, not a SideExperienceGraph; its feature does nothing");
        return null;
    }

    public override bool canCompleteExperience() => m_Graph.CanCompleteExperience;

    public override bool canCompleteExperienceInCascade() => false;

    public override long getReward() => m_Graph.Reward;

    public override void Reset() => m_Graph.ResetGraph();

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        m_Graph.ModifyResultSetBeforeCalculation(resultSet, inFreeSpins, betInCoins, currentFreeSpins);

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
        m_Graph.ModifyResultSetAfterCalculation(resultSet, winAmount, totalBet);

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => m_Graph.ShouldRecalculateBigWins;

    public override bool hasFollowUpSpin() => m_Graph.HasFollowUpSpin;

    public override bool shouldRewardScatter(ResultSet resultSet) => m_Graph.ShouldRewardScatter;

    public override bool shouldRewardBonus(ResultSet resultSet) => m_Graph.ShouldRewardBonus;

    public override int GetAdditionalFreeSpins() => m_Graph.AdditionalFreeSpins;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => m_Graph;
}
