using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the dancing-wild feature comes with the wild and symbol-transformation features
/// <summary>The DancingWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class DancingWildSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
