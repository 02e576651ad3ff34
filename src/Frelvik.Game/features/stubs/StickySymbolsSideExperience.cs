using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the sticky symbols feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The StickySymbols feature with neutral hooks until its own behaviour is built.</summary>
public sealed class StickySymbolsSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
