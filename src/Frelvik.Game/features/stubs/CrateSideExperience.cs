using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The Crate feature with neutral hooks until its own behaviour is built.</summary>
public sealed class CrateSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
