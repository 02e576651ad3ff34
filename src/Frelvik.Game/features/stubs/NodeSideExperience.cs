using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The Node feature with neutral hooks until its own behaviour is built.</summary>
public sealed class NodeSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.NODE_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
