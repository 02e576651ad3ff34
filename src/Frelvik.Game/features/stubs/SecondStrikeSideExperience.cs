using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the second strike feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The SecondStrike feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SecondStrikeSideExperience : SideExperienceAbstract
{
}
