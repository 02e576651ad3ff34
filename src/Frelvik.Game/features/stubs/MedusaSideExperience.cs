using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Medusa trail feature comes with the board, wheel and reward games on the machine
/// <summary>The Medusa feature with neutral hooks until its own behaviour is built.</summary>
public sealed class MedusaSideExperience : SideExperienceAbstract
{
}
