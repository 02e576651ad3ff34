using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // A winning streak names its odds tables by its listed symbols ("NORMAL_3_odds_table") and by
    // its target ("feature_odds_table"); each must be a table the machine holds, so the streak draws
    // from it until the server sends its own. Its special path symbol must be a symbol of the machine.
    private static void CheckConsecutiveWins(MachineSettings settings, string where, StoredFormReader reader)
    {
        var streak = settings.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
        if (!streak.hasConsecutiveWinsSideExperience)
        {
            return;
        }

        if (streak.target < 1)
        {
            reader.Error($"{where}has the winning streak with target {streak.target}; it needs a target of 1 or more");
        }

        if (!string.IsNullOrEmpty(streak.wildPathSpecialSymbol) && !settings.HEIGHT_CONFIGURATION.hasItemID(streak.wildPathSpecialSymbol))
        {
            reader.Error($"{where}fires wild paths from '{streak.wildPathSpecialSymbol}', which the machine does not define");
        }

        var tables = settings.symbolOddsTables?.Select(t => t.symbolOddsIdentifier).ToHashSet(StringComparer.Ordinal) ?? [];
        var named = (streak.symbolsList ?? []).Where(s => s is not null).Select(s => OddsData.KindName(s.symbol) + "_odds_table").Append("feature_odds_table");
        foreach (var table in named.Distinct(StringComparer.Ordinal).Where(t => !tables.Contains(t)))
        {
            reader.Error($"{where}has a winning streak that names odds table '{table}', which the machine does not hold");
        }
    }
}
