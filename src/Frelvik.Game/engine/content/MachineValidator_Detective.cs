using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    // A detective game needs round counts, a victim and an odds table that can play its rounds;
    // the feature refuses such a machine, so the fault is named here at load.
    private static void CheckDetectiveGame(MachineSettings settings, string where, StoredFormReader reader)
    {
        foreach (var fault in CluedoSideExperienceChecks.Faults(settings))
        {
            reader.Error($"{where}{fault}");
        }
    }
}
