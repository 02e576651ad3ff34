using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The SymbolCollectAndReveal feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolCollectAndRevealSideExperience : SideExperienceAbstract
{
}
