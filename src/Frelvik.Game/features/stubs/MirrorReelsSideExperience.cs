using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the mirror reels feature comes with the wild and symbol-transformation features
/// <summary>The MirrorReels feature with neutral hooks until its own behaviour is built.</summary>
public sealed class MirrorReelsSideExperience : SideExperienceAbstract
{
}
