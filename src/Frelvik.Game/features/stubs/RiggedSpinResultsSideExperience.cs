using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// least form: the counting of the player's spins and the forcing of promised results come with outcome control
/// <summary>
/// The early-game outcome control of the build, with neutral hooks until its own behaviour is
/// built. Whether it is created at all is decided from the build's promises and the spins the
/// player has played so far.
/// </summary>
public sealed class RiggedSpinResultsSideExperience(
    MachineSettings machineSettings, SpinResultsCalcualtor resultCalculator, RiggedSpinResultsConfig config, List<ISideExperience> sideExperiences)
    : SideExperienceAbstract
{
    /// <summary>The tag of every settings key of the feature.</summary>
    public const string TAG = "RiggedSpinResultsSideExperience";

    /// <summary>The player's spins so far, over all machines; absent before the first counted spin.</summary>
    public const string NUMBER_OF_SPINS_KEY = "NumberOfSpins";

    public MachineSettings m_machineSettings { get; } = machineSettings;

    public SpinResultsCalcualtor m_resultCalculator { get; } = resultCalculator;

    public RiggedSpinResultsConfig m_config { get; } = config;

    /// <summary>The machine's feature list (the feature reaches the money-train feature through it).</summary>
    public List<ISideExperience> m_sideExperiences { get; } = sideExperiences;

    /// <summary>True while the latest promised spin (0 with no promise) is not behind the spins stored so far (0 when none are).</summary>
    public static bool ShouldCreateSideExprerience(RiggedSpinResultsConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var latest = config.RiggedSpinResults.Count == 0 ? 0 : config.RiggedSpinResults.Max(r => r.MaxNumberOfSpins);
        return latest >= PlayerPreferencesWriter.GetInt(NUMBER_OF_SPINS_KEY, TAG);
    }
}
