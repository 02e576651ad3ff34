using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Story;

public sealed partial class StorySequencePlayer
{
    /// <summary>
    /// The sequence "frelvik_stories/" + <paramref name="sequenceID"/>, looked up as graphs are under
    /// the tag "frelvik_stories" when the downloaded "frelvik_stories" content is loaded or a
    /// sequence of that id is registered in code; otherwise, or when that lookup finds none, the
    /// copy built into the app. None when nothing has it or what is found is not a story sequence.
    /// </summary>
    public static StorySequence? LoadSequence(string sequenceID)
    {
        ArgumentNullException.ThrowIfNull(sequenceID);
        if (ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            return null;
        }

        var downloaded = !CasinoDownloadingOptions.isCasinoLocal && AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(STORIES_BUNDLE) != null;
        var registered = Engine.CurrentOrNull?.Graphs.Contains(sequenceID, STORIES_BUNDLE) == true;
        var found = downloaded || registered ? resources.LoadGraph(sequenceID, STORIES_BUNDLE) as StorySequence : null;
        return found ?? resources.LoadBuiltInGraph(sequenceID, STORIES_BUNDLE) as StorySequence;
    }
}
