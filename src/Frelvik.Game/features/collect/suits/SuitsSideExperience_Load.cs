using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Collect.Suits;

public sealed partial class SuitsSideExperience
{
    /// <summary>
    /// The feature for a machine being opened; null (logged, naming the machine) when no reward type
    /// has a weight, or a weighted type has no entry of its own at its index: a COINS entry needs two
    /// values, the lowest first, a FREE_SPINS entry at least one count. Without that a completed set
    /// would pay a prize the wheel cannot show.
    /// </summary>
    public static SuitsSideExperience? ForMachine(SideExperienceCreationContext context, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (WhyUnplayable(context.Settings) is { } why)
        {
            context.Log.Error($"{context.Settings.machineTag}: {why}; the suits feature is not created");
            return null;
        }

        return new SuitsSideExperience(context.Settings, context.Calculator, context.Random, analytics);
    }

    /// <summary>The feature, or, for a cascading machine whose rows must make one, a feature that does nothing when the machine's suits rewards cannot serve it (logged as by <see cref="ForMachine"/>).</summary>
    public static ISideExperience ForCascadeMachine(SideExperienceCreationContext context) =>
        (ISideExperience?)ForMachine(context) ?? new Declined();

    // What a cascading machine runs in place of a declined feature: every hook neutral.
    private sealed class Declined : SideExperienceAbstract;

    /// <summary>Why the machine's suits rewards cannot serve it; null when they can.</summary>
    public static string? WhyUnplayable(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var configuration = settings.data.sideExperiencesConfiguration.suitsSideExperienceConfiguration;
        var weights = configuration.suitsSideExperienceRewardsOdds ?? [];
        var entries = configuration.suitsSideExperienceRewards ?? [];
        if (!weights.Any(w => w > 0))
        {
            return "no suits reward type has a weight";
        }

        for (var index = 0; index < weights.Length; index++)
        {
            if (weights[index] <= 0)
            {
                continue;
            }

            if (!Enum.IsDefined((eRewardType)index))
            {
                return $"the suits reward weight {index} names no reward type";
            }

            var type = (eRewardType)index;
            if (index >= entries.Length || entries[index] is not { } entry || entry.rewardType != type)
            {
                return $"the weighted suits reward {type} has no reward entry at its index";
            }

            var values = entry.rewardWeightedValues ?? [];
            if (type == eRewardType.COINS && (values.Length < 2 || values[0] is null || values[1] is null || values[0].value > values[1].value || values[0].value < 0))
            {
                return "the suits COINS reward needs two multipliers, the lowest first";
            }

            if (type == eRewardType.FREE_SPINS && (values.Length == 0 || values.Any(v => v is null || v.value < 1)))
            {
                return "the suits FREE_SPINS reward needs at least one count of 1 or more";
            }

            if (values.Any(v => v is null))
            {
                return $"the suits {type} reward has an empty value";
            }
        }

        return null;
    }
}
