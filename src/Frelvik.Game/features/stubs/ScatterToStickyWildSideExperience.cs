using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the scatter to sticky wild's own logic is still to come (its reel part and record are in features/wilds/scattertostickywild/)
/// <summary>The ScatterToStickyWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class ScatterToStickyWildSideExperience : SideExperienceAbstract
{
}
