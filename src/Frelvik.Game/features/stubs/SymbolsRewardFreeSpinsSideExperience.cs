using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbols reward free spins feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The SymbolsRewardFreeSpins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolsRewardFreeSpinsSideExperience : SideExperienceAbstract
{
}
