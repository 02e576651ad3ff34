using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks, its real cascade pattern extension; the dragon-chili feature comes with the wild and symbol-transformation features
/// <summary>
/// The dragon-chili feature of cascade machines with neutral hooks until its own behaviour is
/// built. Its pattern extension is real: the cascading spin service adds it to its cascade logic.
/// </summary>
public sealed class DragonChiliSideExperience : SideExperienceAbstract
{
    public CascadePatternExtension patternExtension { get; } = new();
}
