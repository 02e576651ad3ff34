using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the sticky line wins during respin feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The StickyLineWinsDuringRespin feature with neutral hooks until its own behaviour is built.</summary>
public sealed class StickyLineWinsDuringRespinSideExperience : SideExperienceAbstract
{
}
