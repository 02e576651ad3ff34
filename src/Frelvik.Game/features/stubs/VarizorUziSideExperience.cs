using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks; the Varizoruzi expanding-symbol feature comes with the respin, sticky, reel-set and free-spin features
/// <summary>The VarizorUzi feature with neutral hooks until its own behaviour is built.</summary>
public sealed class VarizorUziSideExperience : SideExperienceAbstract
{
}
