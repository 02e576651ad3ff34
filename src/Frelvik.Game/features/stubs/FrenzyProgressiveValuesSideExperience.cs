using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the fortune-frenzy progressive values feature comes with the in-spin rewards and outcome control features
/// <summary>The FrenzyProgressiveValues feature with neutral hooks until its own behaviour is built.</summary>
public sealed class FrenzyProgressiveValuesSideExperience : SideExperienceAbstract
{
}
