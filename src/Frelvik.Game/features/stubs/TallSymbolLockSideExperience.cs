using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the tall symbol lock feature comes with the wild and symbol-transformation features
/// <summary>The TallSymbolLock feature with neutral hooks until its own behaviour is built.</summary>
public sealed class TallSymbolLockSideExperience : SideExperienceAbstract
{
}
