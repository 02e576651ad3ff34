using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the scatter to sticky wild feature comes with the wild and symbol-transformation features
/// <summary>The ScatterToStickyWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ScatterToStickyWildSideExperience : SideExperienceAbstract
{
}
