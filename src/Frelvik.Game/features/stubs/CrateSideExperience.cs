using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the crate feature comes with the casino builder meta game
/// <summary>The Crate feature with neutral hooks until its own behaviour is built.</summary>
public sealed class CrateSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
