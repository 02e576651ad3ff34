using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>
/// The dragon-chili feature of cascade machines with neutral hooks until its own behaviour is
/// built. Its pattern extension is real: the cascading spin service adds it to its cascade logic.
/// </summary>
public sealed class DragonChiliSideExperience : SideExperienceAbstract
{
    public CascadePatternExtension patternExtension { get; } = new();
}
