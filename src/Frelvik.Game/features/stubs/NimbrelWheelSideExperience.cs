using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Nimbrel wheel feature comes with the board, wheel and reward games on the machine
/// <summary>The NimbrelWheel feature with neutral hooks until its own behaviour is built.</summary>
public sealed class NimbrelWheelSideExperience : SideExperienceAbstract
{
}
