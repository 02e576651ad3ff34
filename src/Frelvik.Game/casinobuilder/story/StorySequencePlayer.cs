using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.CasinoBuilder.Story;

/// <summary>
/// Plays a list of story sequences one after another on the casino lobby's object. For the whole
/// list the lobby is in cut-scene mode: world clicks off, the characters' planning paused,
/// interstitials held back, no user control of the camera, the HUD hidden; each sequence that asks
/// for it waits for the cut-scene bars. The list ends at its first missing sequence; either way
/// the lobby is restored (the dialog closed, the bars out, then HUD, camera control and clicks back).
/// Sequences start only through <see cref="StartSequence"/>, never when the object starts or is enabled.
/// Loop thread only.
/// </summary>
public sealed partial class StorySequencePlayer : GraphOwner<StorySequence>
{
    /// <summary>Where sequences are looked up: "frelvik_stories/" followed by the id.</summary>
    public const string RESOURCE_PREFIX = STORIES_BUNDLE + "/";

    /// <summary>The content that holds the sequences, "&lt;id&gt;.graph.json" each.</summary>
    public const string STORIES_BUNDLE = "frelvik_stories";

    public const string ALREADY_RUNNING_ERROR = "Sequence already running, cannot run sequence!";

    public const string MISSING_ERROR = "Could not find story sequence with name : ";

    private readonly Dictionary<string, StorySequence> loaded = new(StringComparer.Ordinal);
    private int listRun;

    /// <summary>The lobby the sequences play in (set by the lobby when its object is created).</summary>
    public CasinoFrelvikLobby? lobby { get; set; }

    /// <summary>The world view the sequences move the camera over (set by the lobby).</summary>
    public CasinoView? casinoView { get; set; }

    /// <summary>The lobby HUD (set by the lobby).</summary>
    public CasinoFrelvikLobbyGUI? gui { get; set; }

    /// <summary>True while a list of sequences plays.</summary>
    public bool isSequenceRunning { get; private set; }

    /// <summary>
    /// Plays <paramref name="sequences"/> in order; <paramref name="callback"/> gets true when every
    /// one ran, false at the first missing one (the rest are not played), and runs before the lobby
    /// leaves cut-scene mode. A request while a list plays is logged and dropped, its callback never called.
    /// </summary>
    public void StartSequence(Action<bool>? callback, params string?[] sequences)
    {
        ArgumentNullException.ThrowIfNull(sequences);
        if (isSequenceRunning)
        {
            LogManager.Slot.ValueOrNull?.LogError(ALREADY_RUNNING_ERROR);
            return;
        }

        isSequenceRunning = true;
        lobby?.setWorldClicksEnable(false);
        StopBehaviour(false);
        StopAllRoutines();
        Characters()?.SetGlobalPlanningState(false);
        AdManager.Slot.ValueOrNull?.disableAds();
        if (casinoView != null)
        {
            casinoView.CanUserControlCamera = false;
        }

        gui?.HideGUI();
        var run = ++listRun;
        var position = 0;
        void OnSequenceDone(bool played)
        {
            if (run != listRun)
            {
                return;
            }

            if (played && ++position < sequences.Length)
            {
                RunSequence(sequences[position], OnSequenceDone);
                return;
            }

            // The list is over: later reports of its sequences are not for anyone.
            listRun++;
            callback?.Invoke(played);
            EndSequence();
        }

        if (sequences.Length == 0)
        {
            OnSequenceDone(true);
            return;
        }

        RunSequence(sequences[0], OnSequenceDone);
    }

    /// <summary>
    /// Plays one sequence: <paramref name="callback"/>(true) at once for an empty id, (false, logged)
    /// for a missing one, else (true) when its graph ends, whatever the graph reports. A sequence
    /// that shows the cut-scene bars starts once they are in.
    /// </summary>
    public void RunSequence(string? sequenceID, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (string.IsNullOrEmpty(sequenceID))
        {
            callback(true);
            return;
        }

        if (!loaded.TryGetValue(sequenceID, out var sequence) && LoadSequence(sequenceID) is { } found)
        {
            sequence = found;
            loaded[sequenceID] = found;
        }

        if (sequence == null)
        {
            LogManager.Slot.ValueOrNull?.LogError(MISSING_ERROR + sequenceID);
            callback(false);
            return;
        }

        // A graph stopped because the stage went away ends the list there: nothing more is played.
        void Play()
        {
            if (IsAlive)
            {
                StartBehaviour(sequence, _ =>
                {
                    if (IsAlive && !Object.IsDestroyRequested)
                    {
                        callback(true);
                    }
                });
            }
        }

        if (sequence.showCutScenes && gui != null)
        {
            gui.EnableCutSceneLayers(true, Play);
        }
        else
        {
            Play();
        }
    }

    /// <summary>
    /// Leaves cut-scene mode: at once planning resumes and interstitials are released; then the
    /// character dialog closes, the cut-scene bars slide out, and the HUD, camera control and world
    /// clicks come back.
    /// </summary>
    public void EndSequence()
    {
        isSequenceRunning = false;
        Characters()?.SetGlobalPlanningState(true);
        AdManager.Slot.ValueOrNull?.enableAds();
        if (gui == null)
        {
            Restore();
            return;
        }

        var hud = gui;
        hud.CloseCharacterDialog(() => hud.EnableCutSceneLayers(false, Restore));
    }

    /// <summary>
    /// The instance of <paramref name="asset"/> this player runs, owned by it; a sequence played again
    /// in the same visit starts from its first dialog.
    /// </summary>
    protected override StorySequence? GetInstance(StorySequence asset)
    {
        var instance = base.GetInstance(asset);
        if (instance is { IsRunning: false })
        {
            instance.owner = this;
            instance.paragraphIndex = -1;
        }

        return instance;
    }

    // Sequences start only when asked for.
    protected override void OnStart()
    {
    }

    protected override void OnEnabled()
    {
    }

    private void Restore()
    {
        // A list started while the restoring slides played keeps its cut-scene mode.
        if (isSequenceRunning)
        {
            return;
        }

        gui?.ShowGUI();
        if (casinoView != null)
        {
            casinoView.CanUserControlCamera = true;
        }

        lobby?.setWorldClicksEnable(true);
    }

    private CharactersManager? Characters() => lobby?.Object.GetInChildren<CharactersManager>();
}
