using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the timed challenge feature comes with the collect-bar and progress features
/// <summary>The TimedChallenge feature with neutral hooks until its own behaviour is built.</summary>
public sealed class TimedChallengeSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
