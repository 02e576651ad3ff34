using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.CasinoBuilder.Story;

/// <summary>
/// Base of the casino's story nodes: they reach the lobby through the sequence that holds them
/// (its owner's lobby, world view and HUD). Outside a story sequence, or before a player runs it,
/// those are none and the nodes pass the flow on without acting. A node that waits for a screen
/// or a camera move keeps the flow with <see cref="ContinueLater"/>; the graph counts it as pending.
/// </summary>
public abstract class StorySequenceNode : FlowNode
{
    private int waiting;

    /// <summary>The graph holding the node, as a story sequence; none in another kind of graph.</summary>
    public StorySequence? sequence => Graph as StorySequence;

    /// <summary>The world view of the sequence's owner.</summary>
    protected CasinoView? CasinoView => sequence?.owner?.casinoView;

    /// <summary>The HUD of the sequence's owner.</summary>
    protected CasinoFrelvikLobbyGUI? Gui => sequence?.owner?.gui;

    /// <summary>The lobby of the sequence's owner.</summary>
    protected CasinoFrelvikLobby? Lobby => sequence?.owner?.lobby;

    protected override bool HasPendingWork => waiting > 0;

    /// <summary>
    /// An action that continues <paramref name="flow"/> on <paramref name="output"/> the first time it
    /// is called (later calls do nothing); a flow of a run that has stopped is dropped by the graph.
    /// </summary>
    protected Action ContinueLater(Flow flow, FlowOutput output)
    {
        ArgumentNullException.ThrowIfNull(flow);
        ArgumentNullException.ThrowIfNull(output);
        waiting++;
        var done = false;
        return () =>
        {
            if (done)
            {
                return;
            }

            done = true;
            waiting = Math.Max(waiting - 1, 0);
            output.Call(flow);
        };
    }

    protected override void OnGraphStopped() => waiting = 0;
}
