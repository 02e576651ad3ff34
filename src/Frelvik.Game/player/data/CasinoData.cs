using System.Text.Json.Nodes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

// least form: the casino model's records, server copy and upload join this with the casino builder
/// <summary>
/// The casino builder's saved model: one JSON document stored under "casinodata" with a change
/// counter beside it. This form holds the document of a new casino and keeps every member it
/// reads, so a document written by a fuller model passes through unchanged.
/// </summary>
public sealed class CasinoData
{
    public const string CASINO_DATA_KEY = "casinodata";
    public const string EVENT_COUNTER_KEY = CASINO_DATA_KEY + "_event_counter";

    private const long NoCounter = -1;

    private readonly JsonObject document = EmptyDocument();

    /// <summary>The player given to <see cref="Setup"/>.</summary>
    public Player? m_Player { get; private set; }

    /// <summary>The casino's member count.</summary>
    public int Members
    {
        get => document.ReadInt("Members");
        set => document["Members"] = value;
    }

    /// <summary>The stored change counter: −1 before the first save, then 0, 1, …</summary>
    public static long EventCounter =>
        PlayerPreferencesWriter.TryGetLong(EVENT_COUNTER_KEY, out var counter) ? counter : NoCounter;

    /// <summary>The saved document as compact JSON.</summary>
    public string ToJson() => JsonTree.Write(document);

    /// <summary>Binds the player and reads the stored document over the model; an unreadable document is reported and the model stays as it was.</summary>
    public void Setup(Player player)
    {
        m_Player = player;
        if (!PlayerPreferencesWriter.TryGetString(CASINO_DATA_KEY, out var text) || text.Length == 0)
        {
            return;
        }

        var stored = JsonTree.ParseObject(text, out var error);
        if (stored == null)
        {
            PlayerPreferencesWriter.Log.Error($"Stored casino document \"{CASINO_DATA_KEY}\" cannot be read ({error}); starting from an empty casino");
            return;
        }

        // Reading overwrites only the members present in the stored document.
        foreach (var name in stored.Select(member => member.Key).ToList())
        {
            var value = stored[name];
            stored.Remove(name);
            document[name] = value;
        }
    }

    /// <summary>Stores the document and the raised change counter in one commit.</summary>
    public void Save()
    {
        var text = ToJson();
        var counter = EventCounter + 1;
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            PlayerPreferencesWriter.SetLong(EVENT_COUNTER_KEY, counter);
            PlayerPreferencesWriter.SetString(CASINO_DATA_KEY, text);
        });
    }

    private static JsonObject EmptyDocument() => new()
    {
        ["playerEmblem"] = new JsonObject { ["backgroundItemId"] = "", ["mainItemId"] = "" },
        ["module"] = new JsonObject { ["placements"] = new JsonArray() },
        ["CollectibleItems"] = new JsonArray(),
        ["taskProgressList"] = new JsonArray(),
        ["CasinoChallengesChaptersList"] = new JsonArray(),
        ["m_AvailableSectionsIDs"] = new JsonArray(),
        ["Members"] = 0,
    };
}
