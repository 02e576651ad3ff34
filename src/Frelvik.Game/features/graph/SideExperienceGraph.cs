using System.Text.Json.Nodes;
using Frelvik.Game.Features.Graph.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph;

/// <summary>
/// The logic graph of a graph-driven machine: its entry nodes change the grid before and after the
/// calculation and reset the feature's state; the blackboard variables "CanCompleteExperience",
/// "Reward", "HasFollowUpSpin", "ShouldRewardScatter", "ShouldRewardBonus", "AdditionalFreeSpins",
/// "OddsTable" and "ShouldRecalculateBigWins" are what the engine reads. Which variables exist is
/// found once at start; their values are read at each call, a missing one giving the neutral answer.
/// As odds parser it names the additional odds table the graph wrote in "OddsTable".
/// </summary>
public sealed class SideExperienceGraph : FlowGraph, ISideExperienceOdds
{
    public const string CAN_COMPLETE_EXPERIENCE = "CanCompleteExperience";
    public const string REWARD = "Reward";
    public const string HAS_FOLLOW_UP_SPIN = "HasFollowUpSpin";
    public const string SHOULD_REWARD_SCATTER = "ShouldRewardScatter";
    public const string SHOULD_REWARD_BONUS = "ShouldRewardBonus";
    public const string ADDITIONAL_FREE_SPINS = "AdditionalFreeSpins";
    public const string ODDS_TABLE = "OddsTable";
    public const string SHOULD_RECALCULATE_BIG_WINS = "ShouldRecalculateBigWins";

    private ModifyResultSetBeforeCalculationGraphNode? m_ModifyResultSetBeforeCalculationGraphNode;
    private ModifyResultSetAfterCalculationGraphNode? m_ModifyResultSetAfterCalculationGraphNode;
    private ResetGraphNode? m_ResetGraphNode;
    private bool m_HasVarCanCompleteExperience;
    private bool m_HasVarGetReward;
    private bool m_HasVarHasFollowUpSpin;
    private bool m_HasVarShouldRewardScatter;
    private bool m_HasVarShouldRewardBonus;
    private bool m_HasAdditionalFreeSpins;
    private bool m_HasOddsTable;
    private bool m_HasShouldRecalculateBigWins;

    /// <summary>The engine's symbol generator, given to the constant-reel nodes at start.</summary>
    public ISymbolsGenerator? symbolGenerator { get; set; }

    public MachineSettings? machineSettings { get; set; }

    /// <summary>The spin service's random source: the logic graph's draws come from it, so seeded runs repeat.</summary>
    public IRandomSource? random { get; set; }

    /// <summary>The current spin's node result data (the dictionary attached to its grid).</summary>
    public Dictionary<string, object?> currentData { get; set; } = new(StringComparer.Ordinal);

    public bool HasBeforeCalculationNode => m_ModifyResultSetBeforeCalculationGraphNode is not null;

    public bool HasAfterCalculationNode => m_ModifyResultSetAfterCalculationGraphNode is not null;

    public bool HasResetNode => m_ResetGraphNode is not null;

    public bool CanCompleteExperience => m_HasVarCanCompleteExperience && Blackboard.GetValue<bool>(CAN_COMPLETE_EXPERIENCE);

    public long Reward => m_HasVarGetReward ? NotNegative(Blackboard.GetValue<long>(REWARD), REWARD) : 0;

    public bool HasFollowUpSpin => m_HasVarHasFollowUpSpin && Blackboard.GetValue<bool>(HAS_FOLLOW_UP_SPIN);

    public bool ShouldRewardScatter => m_HasVarShouldRewardScatter && Blackboard.GetValue<bool>(SHOULD_REWARD_SCATTER);

    public bool ShouldRewardBonus => m_HasVarShouldRewardBonus && Blackboard.GetValue<bool>(SHOULD_REWARD_BONUS);

    public int AdditionalFreeSpins => m_HasAdditionalFreeSpins ? (int)NotNegative(Blackboard.GetValue<int>(ADDITIONAL_FREE_SPINS), ADDITIONAL_FREE_SPINS) : 0;

    public bool ShouldRecalculateBigWins => m_HasShouldRecalculateBigWins && Blackboard.GetValue<bool>(SHOULD_RECALCULATE_BIG_WINS);

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.NODE_DATA);

    public SideExperienceDataType getDataType() => SideExperienceDataType.NODE_DATA;

    public string? getOddsIdentifier() => m_HasOddsTable && Blackboard.GetValue<string>(ODDS_TABLE) is { Length: > 0 } table ? table : null;

    /// <summary>Attaches this spin's node result data to the grid (every spin), then runs the before-calculation node.</summary>
    public void ModifyResultSetBeforeCalculation(ResultSet resultSet, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var result = new NodeSideExperienceResultData();
        currentData = result.data;
        resultSet.sideExperiencesResultData.Add(result);
        m_ModifyResultSetBeforeCalculationGraphNode?.Run(resultSet, currentFreeSpins, inFreeSpins, betInCoins);
    }

    /// <summary>Runs the after-calculation node with the evaluated win and bet × lines.</summary>
    public void ModifyResultSetAfterCalculation(ResultSet resultSet, long winAmount, long totalBet) =>
        m_ModifyResultSetAfterCalculationGraphNode?.Run(resultSet, winAmount, totalBet);

    /// <summary>Fires the reset node's "Reset" when the graph has one.</summary>
    public void ResetGraph() => m_ResetGraphNode?.Fire();

    protected override void OnGraphStarted()
    {
        base.OnGraphStarted();
        foreach (var node in Nodes)
        {
            if (node.GetType() == typeof(ModifyResultSetBeforeCalculationGraphNode))
            {
                m_ModifyResultSetBeforeCalculationGraphNode = (ModifyResultSetBeforeCalculationGraphNode)node;
            }
            else if (node.GetType() == typeof(ModifyResultSetAfterCalculationGraphNode))
            {
                m_ModifyResultSetAfterCalculationGraphNode = (ModifyResultSetAfterCalculationGraphNode)node;
            }
            else if (node is ResetGraphNode reset)
            {
                m_ResetGraphNode = reset;
            }

            if (node.GetType() == typeof(SetConstantReels) || node.GetType() == typeof(ResetConstantReels))
            {
                ((ConstantReelsNode)node).constantReelGenerator = symbolGenerator;
            }
        }

        var names = Blackboard.GetVariableNames();
        m_HasVarCanCompleteExperience = Has(names, CAN_COMPLETE_EXPERIENCE, typeof(bool));
        m_HasVarGetReward = Has(names, REWARD, typeof(long), typeof(int));
        m_HasVarHasFollowUpSpin = Has(names, HAS_FOLLOW_UP_SPIN, typeof(bool));
        m_HasVarShouldRewardScatter = Has(names, SHOULD_REWARD_SCATTER, typeof(bool));
        m_HasVarShouldRewardBonus = Has(names, SHOULD_REWARD_BONUS, typeof(bool));
        m_HasAdditionalFreeSpins = Has(names, ADDITIONAL_FREE_SPINS, typeof(int), typeof(long));
        m_HasOddsTable = Has(names, ODDS_TABLE, typeof(string));
        m_HasShouldRecalculateBigWins = Has(names, SHOULD_RECALCULATE_BIG_WINS, typeof(bool));
    }

    // A variable the engine reads must hold its kind of value; one of another type is treated as missing.
    private bool Has(IReadOnlyList<string> names, string name, params Type[] types)
    {
        if (!names.Contains(name))
        {
            return false;
        }

        var type = Blackboard.GetVariable(name)?.Type;
        if (type is not null && Array.IndexOf(types, type) >= 0)
        {
            return true;
        }

        NodeLog.Error($"SideExperienceGraph \"{Name}\": variable \"{name}\" is {type?.Name ?? "untyped"}, not {types[0].Name}; it is ignored");
        return false;
    }

    private long NotNegative(long value, string name)
    {
        if (value >= 0)
        {
            return value;
        }

        NodeLog.Error($"SideExperienceGraph \"{Name}\": \"{name}\" is {value}; it counts 0");
        return 0;
    }
}
