using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.CasinoBuilder.Story;

/// <summary>
/// A story scene of the casino lobby: a flow graph with the dialogs its dialog nodes show in turn.
/// Stored as "&lt;id&gt;.graph.json" of the "frelvik_stories" content; run by the
/// <see cref="StorySequencePlayer"/>, which sets itself as <see cref="owner"/> of the running
/// instance. Each instance keeps its variables on its own blackboard. Loop thread only.
/// </summary>
public sealed class StorySequence : FlowGraph
{
    /// <summary>The player running this instance (set by <see cref="StorySequencePlayer"/>).</summary>
    public StorySequencePlayer? owner { get; set; }

    /// <summary>The dialogs, authored with the graph.</summary>
    public StorySequenceDialog[] dialogs { get; set; } = [];

    /// <summary>Index of the last dialog handed out; −1 before the first.</summary>
    public int paragraphIndex { get; set; } = -1;

    /// <summary>Slide the cut-scene bars in before the graph starts.</summary>
    public bool showCutScenes { get; set; } = true;

    /// <summary>Each sequence keeps its variables on its own blackboard.</summary>
    public bool useLocalBlackboard => true;

    /// <summary>
    /// The next dialog (the index moves on by one each call); none, logged, once the authored
    /// dialogs are used up, so a dialog node run once too often goes on without a dialog.
    /// </summary>
    public StorySequenceDialog? GetNextDialog()
    {
        paragraphIndex++;
        if (paragraphIndex >= 0 && paragraphIndex < dialogs.Length)
        {
            return dialogs[paragraphIndex];
        }

        LogManager.Slot.ValueOrNull?.LogError($"Story sequence \"{Name}\": dialog {paragraphIndex} asked for, but it has {dialogs.Length}; no dialog is shown");
        return null;
    }
}
