using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the golden reels feature comes with the board, wheel and reward games on the machine
/// <summary>The GoldenReels feature with neutral hooks until its own behaviour is built.</summary>
public sealed class GoldenReelsSideExperience : SideExperienceAbstract
{
}
