using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Respins;

/// <summary>
/// The reward-on-trigger feature on a 5 × 3 (or 5 × 4) test machine of 25 lines, its reward draws
/// from a script. A spin is given as whether the grid came marked for a respin by a respin
/// feature, and the win and total bet its calculation found; the rig calls the hooks in the spin
/// service's order and resets the feature after a spin on which it could complete, as the service does.
/// </summary>
internal sealed class RewardOnTriggerRig
{
    public static readonly string[] Grid3 = ["N5 N6 N7 N8 N5", "N6 N7 W N5 N6", "N7 N8 N5 N6 N7"];

    public static readonly string[] Grid4 = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 W N6 N7", "N8 N5 N6 N7 N8"];

    private readonly LogRecorder log = new();

    public RewardOnTriggerRig(RewardItem[] rewards, int[] draws, bool stickyLines = false, bool noMultiplierAfterRespins = false, bool fourRows = false)
    {
        Random = new ScriptedRandom([], draws);
        Calc = new CalcRig(fourRows ? MachineTableType.TABLE_4X5 : MachineTableType.TABLE_3X5, configure: s => Configure(s, rewards, stickyLines, noMultiplierAfterRespins));
        Feature = RewardOnTriggerSideExperience.ForMachine(new SideExperienceCreationContext(Calc.Settings, Calc.Calculator, Random, log.Log));
        Rows = fourRows ? Grid4 : Grid3;
    }

    public CalcRig Calc { get; }

    public ScriptedRandom Random { get; }

    public RewardOnTriggerSideExperience? Feature { get; }

    public string[] Rows { get; }

    public IReadOnlyList<string> Errors => log.Errors;

    public static void Configure(MachineSettings settings, RewardItem[] rewards, bool stickyLines, bool noMultiplierAfterRespins)
    {
        settings.machineTag = "fv_rewardrig";
        settings.data.numberOfLines = LineQuantity.TWENTY_FIVE;
        var features = settings.data.sideExperiencesConfiguration;
        features.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience = true;
        features.rewardOnTriggerSideExperienceConfiguration.rewards = rewards;
        features.rewardOnTriggerSideExperienceConfiguration.disableMultiplierRewardAfterRespinsReward = noMultiplierAfterRespins;
        features.stickyLineWinsDuringRespinSideExperienceConfiguration.hasStickyLineWinsDuringRespinSideExperience = stickyLines;
    }

    /// <summary>One spin through the feature's hooks; the grid as the feature left it.</summary>
    public ResultSet Spin(bool markedByRespins, long win = 0, long totalBet = 25)
    {
        var feature = Feature ?? throw new InvalidOperationException("the feature was not created");
        var grid = Calc.Grid(Rows);
        if (markedByRespins)
        {
            grid.setRespinForResultSet(3);
        }

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, totalBet, 0);
        feature.ModifyResultSetAfterCalculation(grid, totalBet, false, win, totalBet, totalBet);
        Last = (feature.getReward(), feature.hasFollowUpSpin());
        if (feature.canCompleteExperience())
        {
            feature.Reset();
        }

        return grid;
    }

    /// <summary>The reward coins and the follow-up request of the last spin, read before the reset.</summary>
    public (long Reward, bool FollowUp) Last { get; private set; }

    public static List<RewardOnTriggerSideExperienceResultData> Records(ResultSet grid) =>
        [.. grid.GetSideExperiencesResultData().OfType<RewardOnTriggerSideExperienceResultData>()];
}
