using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the night-of-the-wolf bar feature comes with the collect-bar and progress features
/// <summary>The NightOfTheWolf feature with neutral hooks until its own behaviour is built.</summary>
public sealed class NightOfTheWolfSideExperience : SideExperienceAbstract
{
}
