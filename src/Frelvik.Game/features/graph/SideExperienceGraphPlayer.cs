using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph;

/// <summary>
/// Holds and runs the display graph of a graph-driven machine on the machine object. The stage's
/// template points <see cref="GraphOwner{TGraph}.Graph"/> at a graph of its own bundle
/// (<c>"Graph": {"graph": "Name"}</c>), or names one to look up (<see cref="graphName"/> under
/// <see cref="requestTag"/>, also a built-in graph), or code assigns it. The instance it runs is
/// the one handed to the machine's reels and displayers, available before the object starts.
/// </summary>
public sealed class SideExperienceGraphPlayer : GraphOwner<SideExperienceDisplayGraph>, ISideExperienceGraphHolder
{
    private bool looked;

    /// <summary>The display graph's name in the machine's bundle (or a built-in graph under the tag).</summary>
    public string graphName { get; set; } = string.Empty;

    /// <summary>The tag the graph is looked up under (the machine's tag).</summary>
    public string requestTag { get; set; } = string.Empty;

    /// <summary>The instance of the display graph this player runs; null when there is none.</summary>
    public SideExperienceDisplayGraph? Instance
    {
        get
        {
            FindGraph();
            return Graph is null ? null : GetInstance(Graph);
        }
    }

    IReelSystemDisplayGraph? ISideExperienceGraphHolder.DisplayGraph => Instance;

    protected override void OnStart()
    {
        FindGraph();
        base.OnStart();
    }

    private void FindGraph()
    {
        if (Graph is not null || looked || graphName.Length == 0)
        {
            return;
        }

        looked = true;
        var found = ResourceManager.Slot.ValueOrNull?.LoadGraph(graphName, requestTag);
        if (found is SideExperienceDisplayGraph graph)
        {
            Graph = graph;
        }
        else
        {
            NodeLog.Error(found is null
                ? $"SideExperienceGraphPlayer on \"{Name}\": display graph \"{graphName}\" not found under '{requestTag}'"
                : $"SideExperienceGraphPlayer on \"{Name}\": \"{graphName}\" is a {found.GetType().Name}, not a SideExperienceDisplayGraph");
        }
    }
}
