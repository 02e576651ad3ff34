using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

public sealed partial class RewardOnTriggerSideExperience
{
    /// <summary>
    /// The feature for a machine being opened; null (logged, naming the machine) when its reward
    /// list is empty, or when, with sticky line wins, every reward drawable after a respins reward
    /// gives 2 respins or more: each would restart the sticky run and end in yet another reward.
    /// </summary>
    public static RewardOnTriggerSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (WhyUnplayable(context.Settings) is { } why)
        {
            context.Log.Error($"{context.Settings.machineTag}: {why}; the reward-on-trigger feature is not created");
            return null;
        }

        return new RewardOnTriggerSideExperience(context.Settings, context.Random, context.Log);
    }

    /// <summary>Why the machine's rewards cannot serve it; null when they can.</summary>
    public static string? WhyUnplayable(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var features = settings.data.sideExperiencesConfiguration;
        var configuration = features.rewardOnTriggerSideExperienceConfiguration;
        var rewards = (configuration.rewards ?? []).Where(r => r is not null).ToList();
        if (rewards.Count == 0)
        {
            return "the reward list is empty";
        }

        if (features.stickyLineWinsDuringRespinSideExperienceConfiguration.hasStickyLineWinsDuringRespinSideExperience
            && DrawableAfterRespins(rewards, configuration.disableMultiplierRewardAfterRespinsReward).All(r => r.type == RewardType.RESPINS && r.Value >= 2))
        {
            return "after a respins reward only respins of 2 or more can be drawn, so a sticky run would never end";
        }

        return null;
    }

    // The items a draw can give when the last reward was respins, by the draw's own rules.
    private static List<RewardItem> DrawableAfterRespins(List<RewardItem> rewards, bool noMultiplierAfterRespins)
    {
        var weighted = rewards.Where(r => r.weight > 0).ToList();
        if (weighted.Count == 0)
        {
            return [rewards[0]];
        }

        var others = weighted.Where(r => r.type != RewardType.WIN_MULTIPLIER).ToList();
        return noMultiplierAfterRespins && others.Count > 0 ? others : weighted;
    }
}
