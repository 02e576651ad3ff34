using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the suits feature comes with the collect-bar and progress features
/// <summary>The Suits feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SuitsSideExperience : SideExperienceAbstract
{
}
