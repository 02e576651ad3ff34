using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The SymbolsToWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolsToWildSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
