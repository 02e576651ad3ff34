using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the constant reels changed during free spins feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The ConstReelsChangedDuringFreeSpins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ConstReelsChangedDuringFreeSpinsSideExperience : SideExperienceAbstract
{
}
