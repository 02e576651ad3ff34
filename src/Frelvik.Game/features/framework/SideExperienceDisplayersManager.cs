using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The machine screen's single entry to the displayers of all its features. <see cref="initialize"/>
/// builds the ordered displayer list (one per machine view on a composite machine) and hands it to a
/// display handler; every later moment of play is passed to that handler, which reaches the
/// displayers in list order. Before <see cref="initialize"/> every moment does nothing and every
/// question has its neutral answer. Main thread.
/// </summary>
public sealed partial class SideExperienceDisplayersManager
{
    public ISideExperienceDisplayHandler? displayHandler { get; private set; }

    /// <summary>The displayer list of one machine, in the fixed order of the installed displayer table.</summary>
    public static List<ISideExperienceDisplayer> setSideExperiences(MachineSettings machineSettings, sideExperienceDisplayersDataPack dataPack)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(dataPack);
        if (SideExperienceDisplayerTable.Slot.ValueOrNull is not { } table)
        {
            LogManager.sharedManager.LogError($"SideExperienceDisplayersManager: no displayer table is installed; machine '{machineSettings.machineTag}' shows no features");
            return [];
        }

        var context = new SideExperienceDisplayerContext(
            machineSettings,
            dataPack,
            LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull?.ShouldStartFirstTimeCoinMachineExperience() ?? false,
            GameConfig.data?.HAS_MACHINE_FIRST_TIME_EXPERIENCE == true && !dataPack.isPlayerPerformAnySpin && !dataPack.didSeeMachineFirstTimeExperience,
            GameConfig.data?.CASINIO_BUILDER_CONFIGURATION?.hasCasinoBuilder == true);
        return table.Rows.Where(r => r.Condition(context)).Select(r => r.Create(context)).ToList();
    }
}
