using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The casino builder's saved model: the emblem, the placements, the owned items, the machine
/// tasks' progress, the story chapters, the open sections and the members, written by the field
/// serializer as one compact JSON document under <see cref="CASINO_DATA_KEY"/> with a change
/// counter beside it, and sent to the game server with every save as the player-state sync's
/// "CASINO_DATA" pack. The <see cref="Player"/> makes and sets up the model in the build whose
/// application id is "frelvikparty"; everything else reaches it through <see cref="instance"/>.
/// Loop thread only.
/// </summary>
public sealed partial class CasinoData
{
    public const string CASINO_DATA_KEY = "casinodata";
    public const string EVENT_COUNTER_KEY = CASINO_DATA_KEY + EVENT_COUNTER_SUFFIX;
    public const string EVENT_COUNTER_SUFFIX = "_event_counter";
    public const string CASINO_STORAGE_KEY = "CASINO_STORAGE_DATA";
    public const string SAVE_INPUT_KEY_SUFFIX = "_casino_frelvik_input_key";
    public const string DIAMOND_BET_REWARDS_TRESSICK_BUILDER = "DIAMOND_BET_REWARDS_TRESSICK_BUILDER";

    /// <summary>Storage units of a new crate storage.</summary>
    public const int MAX_STORAGE_QUANITITY = 4;

    /// <summary>Where the one model of the run is kept (<see cref="instance"/>).</summary>
    public static readonly ServiceSlot<CasinoData> Slot = new("CasinoData.instance");

    /// <summary>The app root's part the model needs: the synced-from-server event and the way back to the login lobby.</summary>
    public static readonly ServiceSlot<ICasinoDataApp> App = new("CasinoData.App");

    /// <summary>The machine task catalogue, for the first task of <see cref="getLatestTask"/>.</summary>
    public static readonly ServiceSlot<ICasinoTaskCatalogue> TaskCatalogue = new("CasinoData.TaskCatalogue");

    private readonly CasinoFrelvikTutorials tutorials = new();

    // A visited casino is only read: never set up and never saved.
    private bool isVisitor;

    /// <summary>The casino's emblem (item ids of its background and main picture).</summary>
    public PlayerEmblem playerEmblem { get; set; } = new();

    /// <summary>The casino's placements.</summary>
    public CasinoModule module { get; set; } = new();

    /// <summary>The owned items; the inventory manager works on this very list.</summary>
    public List<CollectibleItem> CollectibleItems { get; set; } = [];

    /// <summary>The machine tasks' progress, in the order the tasks were first touched; the last entry is the latest task.</summary>
    public List<CasinoTaskPlayerProgress> taskProgressList { get; set; } = [];

    /// <summary>The story chapters with their tasks and mission states.</summary>
    public List<CasinoChallengesChapter> CasinoChallengesChaptersList { get; set; } = [];

    /// <summary>Ids of the casino sections that are open.</summary>
    public List<string> m_AvailableSectionsIDs { get; set; } = [];

    /// <summary>The casino's member count.</summary>
    public int Members { get; set; }

    /// <summary>The player given to <see cref="Setup"/>; none for a model made before any player.</summary>
    [NotSaved]
    public Player? m_Player { get; private set; }

    /// <summary>
    /// The run's model. When none exists yet one is made and set up without a player: it reads
    /// the stored document, and its seed and uploads wait for the player's set-up.
    /// </summary>
    public static CasinoData instance
    {
        get
        {
            if (Slot.ValueOrNull is { } model)
            {
                return model;
            }

            var made = new CasinoData();
            made.Setup(null);
            return made;
        }
    }

    /// <summary>Whether a model exists.</summary>
    public static bool HasInstance => Slot.IsInstalled;

    /// <summary>The stored change counter: −1 before the first save, then 0, 1, …</summary>
    public static long EventCounter =>
        PlayerPreferencesWriter.HasKey(EVENT_COUNTER_KEY) && PlayerPreferencesWriter.TryGetLong(EVENT_COUNTER_KEY, out var counter) ? counter : NoCounter;

    /// <summary>The saved document as compact JSON (the field serializer's form).</summary>
    public string ToJson() => FieldSerializer.ToJson(this);

    /// <summary>A separate model read from another player's document, for a visit: not set up, no player, never saved. An unreadable document gives an empty casino (logged).</summary>
    public static CasinoData loadVisitorCasino(string casinoDataJson)
    {
        var visited = new CasinoData { isVisitor = true };
        if (!visited.ReadOver(casinoDataJson, "visited casino document"))
        {
            visited = new CasinoData { isVisitor = true };
        }

        return visited;
    }

    // Reads a document text over the model, logging what could not be read; false (model untouched) when the text is no JSON object.
    private bool ReadOver(string text, string what)
    {
        var problems = new List<string>();
        if (!FieldSerializer.FromJsonOverwrite(text, this, out var error, problems))
        {
            PlayerPreferencesWriter.Log.Error($"The {what} cannot be read ({error}); the casino keeps what it holds");
            return false;
        }

        ReportProblems(what, problems);
        return true;
    }

    private void ReadOver(System.Text.Json.Nodes.JsonObject document, string what)
    {
        var problems = new List<string>();
        FieldSerializer.ReadOver(document, this, problems);
        ReportProblems(what, problems);
    }

    private static void ReportProblems(string what, List<string> problems)
    {
        foreach (var problem in problems)
        {
            PlayerPreferencesWriter.Log.Warning($"The {what}: {problem}; the member keeps its value");
        }
    }
}
