using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the reel-state detection feature comes with the in-spin rewards and outcome control features
/// <summary>The DetectReelStateExperience feature with neutral hooks until its own behaviour is built.</summary>
public sealed class DetectReelStateExperience : SideExperienceAbstract
{
}
