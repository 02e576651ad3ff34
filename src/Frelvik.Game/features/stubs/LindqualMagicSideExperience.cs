using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the Lindqual magic feature comes with the collect-bar and progress features
/// <summary>The LindqualMagic feature with neutral hooks until its own behaviour is built; cascade machines add its cascade extension to their cascade logic.</summary>
public sealed class LindqualMagicSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.LINDQUAL_MAGIC_EXPERIENCE);

    public LindqualMagicCascadeExtension m_CascadeExtension { get; } = new();

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
