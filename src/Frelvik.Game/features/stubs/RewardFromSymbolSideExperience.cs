using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the reward from symbol feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The RewardFromSymbol feature with neutral hooks until its own behaviour is built.</summary>
public sealed class RewardFromSymbolSideExperience : SideExperienceAbstract
{
}
