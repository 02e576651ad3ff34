using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbols to wild feature comes with the wild and symbol-transformation features
/// <summary>The SymbolsToWild feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolsToWildSideExperience(int order) : SideExperienceAbstract, IOrderableSideExperience
{
    public int Order => order;
}
