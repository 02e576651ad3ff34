using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the jackpot feature comes with the in-spin rewards and outcome control features
/// <summary>The Jackpot feature with neutral hooks until its own behaviour is built.</summary>
public sealed class JackpotSideExperience : SideExperienceAbstract
{
}
