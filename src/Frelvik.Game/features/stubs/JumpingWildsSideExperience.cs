using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the jumping wilds feature comes with the wild and symbol-transformation features
/// <summary>The JumpingWilds feature with neutral hooks until its own behaviour is built.</summary>
public sealed class JumpingWildsSideExperience : SideExperienceAbstract
{
}
