using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the reward on trigger feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The RewardOnTrigger feature with neutral hooks until its own behaviour is built.</summary>
public sealed class RewardOnTriggerSideExperience : SideExperienceAbstract
{
}
