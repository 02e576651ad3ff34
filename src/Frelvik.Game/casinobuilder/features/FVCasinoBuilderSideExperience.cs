using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.CasinoBuilder.Features;

// least form: the diamonds and crates a spin earns come with the casino builder
/// <summary>The casino-builder feature with neutral hooks until its own behaviour is built.</summary>
public sealed class FVCasinoBuilderSideExperience(MachineSettings settings, SpinResultsCalcualtor calc) : SideExperienceAbstract
{
    public MachineSettings settings { get; } = settings;

    public SpinResultsCalcualtor calc { get; } = calc;
}
