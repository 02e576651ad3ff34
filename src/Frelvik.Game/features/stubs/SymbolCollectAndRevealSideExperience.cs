using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbol collect and reveal feature comes with the collect-bar and progress features
/// <summary>The SymbolCollectAndReveal feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolCollectAndRevealSideExperience : SideExperienceAbstract
{
}
