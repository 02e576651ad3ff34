using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The FrenzyProgressiveValues feature with neutral hooks until its own behaviour is built.</summary>
public sealed class FrenzyProgressiveValuesSideExperience : SideExperienceAbstract
{
}
