using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the expanded-wild feature comes with the wild and symbol-transformation features
/// <summary>The ExpandedWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ExpandedWildSideExperience : SideExperienceAbstract
{
}
