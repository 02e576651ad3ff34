/*
 * Checks the settings of two independent wild features, each only while its flag is on. Bad
 * entries go to the reader as counted errors; the settings stay unchanged and checking goes on
 * after an error.
 */
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The wild multipliers need values to draw (an empty list leaves the feature idle), each at
    // least 1 with a weight of 0 or more; the numbers of jumping wilds are never negative.
    private static void CheckWilds(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        if (features.hasWildMultiplierSideExperience)
        {
            var values = features.wildMultiplierSideExperienceConfiguration.multiplierValues ?? [];
            if (values.Length == 0)
            {
                reader.Error($"{where}the wild-multiplier feature lists no multiplier values");
            }

            // An empty list simply yields nothing here, so no early return is needed and the
            // jumping wilds below are still checked. The null test must come first, as the others
            // read the entry: value 0 is reported, value 2 at weight 0 passes.
            foreach (var value in values.Where(v => v is null || v.value < 1 || v.weight < 0))
            {
                reader.Error($"{where}the wild-multiplier feature lists a multiplier {Show(value)}; multipliers are at least 1 with a weight of 0 or more");
            }
        }

        if (features.hasJumpingWildsExperience)
        {
            var amounts = features.jumpingWildsSideExperienceConfiguration;
            // Either list may be null or empty without an error, and unlike a multiplier a value
            // of 0 passes. The message does not tell which list held the entry.
            foreach (var value in (amounts.amountDefault ?? []).Concat(amounts.amountInScatter ?? []).Where(v => v is null || v.value < 0 || v.weight < 0))
            {
                reader.Error($"{where}the jumping-wilds feature lists a number of wilds {Show(value)}; numbers and weights are 0 or more");
            }
        }
    }

    private static string Show(WeightedValue? value) => value is null ? "without value" : $"{value.value} of weight {value.weight}";
}
