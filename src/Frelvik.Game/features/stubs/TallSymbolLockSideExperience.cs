using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the tall symbol lock's own logic is still to come (its reel part and records are in features/wilds/tallsymbollock/)
/// <summary>The TallSymbolLock feature with neutral hooks until its own behaviour is built.</summary>
public sealed class TallSymbolLockSideExperience : SideExperienceAbstract
{
}
