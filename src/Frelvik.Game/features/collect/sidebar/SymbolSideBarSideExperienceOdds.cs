using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The side bar's server-tunable values: the goal and the bet share come from the odds reply's
/// "SYMBOL_SIDE_BAR_EXPERIENCE" item (both or neither: an item without both as numbers restores the
/// machine's values); the goal's rise always comes from the machine. A goal below 1, from the
/// machine or the reply, is logged and not taken: it would make the bar throw or never fill.
/// </summary>
public sealed class SymbolSideBarSideExperienceOdds : ISideExperienceOdds
{
    public const string ParseFailed = "Could not parse the symbol side bar odds: \"goal\" and \"totalBetModifier\" must both be numbers; the machine's values are used";

    /// <summary>The goal of a machine whose own goal is below 1.</summary>
    public const int DefaultGoal = 750;

    private readonly SymbolSideBarConfiguration configuration;
    private readonly EngineLog? log;
    private readonly string machineTag;

    public SymbolSideBarSideExperienceOdds(SymbolSideBarConfiguration configuration, EngineLog? log = null, string? machineTag = null)
    {
        this.configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        this.log = log;
        this.machineTag = machineTag ?? string.Empty;
        LoadDefaultOdds();
    }

    public int goal { get; set; }

    public float totalBetModifier { get; set; }

    public bool ShouldRaiseGoal { get; set; }

    public int RaiseGoalFactor { get; set; }

    public int MaxGoal { get; set; }

    /// <summary>Takes every value from the machine's block again.</summary>
    public void LoadDefaultOdds()
    {
        goal = configuration.goal;
        if (goal < 1)
        {
            log?.Error($"Machine '{machineTag}': symbol side bar goal {configuration.goal} is below 1; the goal {DefaultGoal} is used");
            goal = DefaultGoal;
        }

        totalBetModifier = configuration.totalBetModifier;
        ShouldRaiseGoal = configuration.ShouldRaiseGoal;
        RaiseGoalFactor = configuration.RaiseGoalFactor;
        MaxGoal = configuration.MaxGoal;
    }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        var hasGoal = item.IsNumber("goal");
        if (hasGoal)
        {
            var number = Math.Truncate(item.ReadDouble("goal"));
            if (number >= 1 && number <= int.MaxValue)
            {
                goal = (int)number;
            }
            else
            {
                log?.Error($"Machine '{machineTag}': the server's symbol side bar goal {number} is not a goal of 1 or more; the goal {goal} stays");
            }
        }

        var hasModifier = item.IsNumber("totalBetModifier");
        if (hasModifier)
        {
            totalBetModifier = (float)item.ReadDouble("totalBetModifier");
        }

        if (!hasGoal || !hasModifier)
        {
            log?.Error(ParseFailed);
            LoadDefaultOdds();
        }
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
