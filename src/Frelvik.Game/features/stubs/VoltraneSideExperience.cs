using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Voltrane charge feature comes with the collect-bar and progress features
/// <summary>The Voltrane coil feature of cascade machines with neutral hooks until its own behaviour is built.</summary>
public sealed class VoltraneSideExperience : SideExperienceAbstract
{
}
