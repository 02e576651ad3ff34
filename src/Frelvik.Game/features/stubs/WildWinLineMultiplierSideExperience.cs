using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the wild line-win multiplier feature comes with the wild and symbol-transformation features
/// <summary>The WildWinLineMultiplier feature with neutral hooks until its own behaviour is built.</summary>
public sealed class WildWinLineMultiplierSideExperience : SideExperienceAbstract
{
}
