using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the symbol-transform feature comes with the wild and symbol-transformation features
/// <summary>The SymbolTransform feature with neutral hooks until its own behaviour is built.</summary>
public sealed class SymbolTransformSideExperience : SideExperienceAbstract
{
}
