using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The wild line multiplier finds its wilds by item identifier, so each must be a wild the
    // machine defines, listed once (only the first entry would count). A fixed multiplier is at
    // least 1; a weighted one needs a weight above 0 and no negative ones, each drawn multiplier at
    // least 1 and each new name one the machine defines. The strip weights of free spins name
    // symbols the machine defines, each weight 0 or more.
    private static void CheckLineMultiplierWilds(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        var symbols = settings.data.heightConfiguration;
        if (features.wildLineWinMultiplierSideExperienceConfiguration is { hasWildWinLineMultiplierExperience: true } lines)
        {
            var wilds = lines.wildMultiplierList ?? [];
            if (wilds.Length == 0)
            {
                reader.Error($"{where}the wild line multiplier lists no multiplier wilds");
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var wild in wilds.Where(w => w is not null))
            {
                var name = wild.itemIdentifier ?? string.Empty;
                if (!symbols.hasItemID(name))
                {
                    reader.Error($"{where}the wild line multiplier names '{name}', which the heightConfiguration does not define");
                }
                else if (symbols.getFullSymbolDimensionList()[name].symbolIdentifier != OddsData.SYMBOLS.WILD)
                {
                    reader.Error($"{where}the wild line multiplier names '{name}', which is not a wild");
                }

                if (!seen.Add(name))
                {
                    reader.Error($"{where}the wild line multiplier lists '{name}' twice; only the first counts");
                }

                if (!wild.useMultiplierWeights)
                {
                    if (wild.multiplier < 1)
                    {
                        reader.Error($"{where}the multiplier wild '{name}' multiplies by {wild.multiplier}; at least 1");
                    }

                    continue;
                }

                var weights = (wild.multiplierWeights ?? []).Where(w => w is not null).ToList();
                if (!weights.Any(w => w.weight > 0))
                {
                    reader.Error($"{where}the multiplier wild '{name}' draws its multiplier by weight but has no weight above 0");
                }

                foreach (var weight in weights.Where(w => w.weight < 0 || w.multiplier < 1))
                {
                    reader.Error($"{where}the multiplier wild '{name}' lists ×{weight.multiplier} of weight {weight.weight}; multipliers are at least 1 with a weight of 0 or more");
                }

                foreach (var rename in weights.Select(w => w.newName).Where(n => !string.IsNullOrEmpty(n) && !symbols.hasItemID(n)).Distinct(StringComparer.Ordinal))
                {
                    reader.Error($"{where}the multiplier wild '{name}' is renamed '{rename}', which the heightConfiguration does not define");
                }
            }
        }

        if (features.symbolPopulationOddsSideExperienceConfiguration is { hasSymbolPopulationOddsSideExperience: true } population)
        {
            foreach (var entry in (population.symbolPopulationOddsList ?? []).Where(e => e is not null && (e.odds < 0 || !symbols.hasItemID(e.itemIdentifier ?? string.Empty))))
            {
                reader.Error($"{where}the free-spins strip weights list '{entry.itemIdentifier}' of weight {entry.odds}; a symbol the heightConfiguration defines, of weight 0 or more");
            }
        }
    }
}
