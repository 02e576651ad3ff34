using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral hooks and its odds table; the graph-driven feature comes with the flow-graph runtime of the feature framework
/// <summary>The Node feature with neutral hooks until its own behaviour is built.</summary>
public sealed class NodeSideExperience : SideExperienceAbstract
{
    private readonly NamedOddsParser parser = new(Frelvik.Game.SpinEngine.Features.SideExperienceDataType.NODE_DATA);

    public override ISideExperienceOdds? getSideExperinceOddsParser() => parser;
}
