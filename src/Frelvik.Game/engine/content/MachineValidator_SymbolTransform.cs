using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // The transform draws one listed symbol a spin for its target cells: an empty list leaves the
    // targets as they land, and a symbol the machine does not define can never be shown or paid.
    private static void CheckSymbolTransform(MachineSettings settings, string where, StoredFormReader reader)
    {
        var features = settings.data.sideExperiencesConfiguration;
        if (!features.useSymbolTransformSideExperience)
        {
            return;
        }

        var transform = features.symbolTransformConfiguration;
        if ((transform.symbolsToTransform ?? []).Length == 0)
        {
            reader.Error($"{where}the symbol transform lists no symbols to turn its targets into");
        }

        var listed = (transform.symbolsToTransform ?? []).Concat(transform.symbolsToTransformInFreespins ?? []).Select(w => w?.symbol ?? string.Empty);
        foreach (var symbol in listed.Concat(transform.targets ?? []).Distinct(StringComparer.Ordinal).Where(s => !settings.data.heightConfiguration.hasItemID(s)))
        {
            reader.Error($"{where}the symbol transform lists '{symbol}', which the heightConfiguration does not define");
        }
    }
}
