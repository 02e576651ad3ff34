using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    /// <summary>The most rewards a reward wheel has room for.</summary>
    public const int MOST_SYMBOL_REWARDS = 12;

    // A reward from symbol needs rewards to draw: without any (or with every weight 0) it is
    // switched off, so neither it nor its look is made. Negative values and weights, a collect
    // symbol the machine lacks and more rewards than a wheel shows are logged.
    private static void CheckRewardFromSymbol(MachineSettings settings, string where, StoredFormReader reader)
    {
        var feature = settings.data.sideExperiencesConfiguration.rewardFromSymbolSideExperienceConfiguration;
        if (!feature.hasRewardFromSymbolSideExperience)
        {
            return;
        }

        var rewards = feature.rewards ?? [];
        if (rewards.Any(r => r is null))
        {
            rewards = feature.rewards = [.. rewards.Where(r => r is not null)];
        }

        if (rewards.Sum(r => (long)Math.Max(0, r.weight)) <= 0)
        {
            reader.Error($"{where}the reward-from-symbol feature lists no reward that can be drawn; the feature is not created");
            feature.hasRewardFromSymbolSideExperience = false;
            return;
        }

        foreach (var reward in rewards.Where(r => r.weight < 0 || r.Value < 0))
        {
            reader.Error($"{where}the reward-from-symbol feature lists a {reward.type} reward of {reward.Value} at weight {reward.weight}; values and weights are 0 or more");
        }

        if (rewards.Length > MOST_SYMBOL_REWARDS)
        {
            reader.Error($"{where}the reward-from-symbol feature lists {rewards.Length} rewards; its wheel shows at most {MOST_SYMBOL_REWARDS}");
        }

        if (!settings.data.heightConfiguration.hasItemID(feature.symbolToCollectItemIdentifier ?? string.Empty))
        {
            reader.Error($"{where}the reward-from-symbol feature collects '{feature.symbolToCollectItemIdentifier}', which the heightConfiguration does not define");
        }
    }
}
