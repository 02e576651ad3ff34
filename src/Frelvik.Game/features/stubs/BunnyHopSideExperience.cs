using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the bunny-hop board game comes with the board, wheel and reward games on the machine
/// <summary>The BunnyHop feature with neutral hooks until its own behaviour is built.</summary>
public sealed class BunnyHopSideExperience : SideExperienceAbstract
{
}
