using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The ConstReelsChangedDuringFreeSpins feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ConstReelsChangedDuringFreeSpinsSideExperience : SideExperienceAbstract
{
}
