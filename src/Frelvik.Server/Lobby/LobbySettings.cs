using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Economy;

namespace Frelvik.Server.Lobby;

/// <summary>
/// What the lobby endpoints answer, from the "lobby" object of the settings file: the machines in
/// lobby order with their unlock levels, the label lists, a new player's ads segment, starting
/// balance and tutorial switch, the featured machines, the banner folder and the custom tabs.
/// Every label, featured machine and tab entry must name a machine of the order, so no reply points
/// at a machine the lobby does not list. Without a "lobby" object the order is empty (the game keeps
/// its own list) and nothing is overridden.
/// </summary>
internal sealed class LobbySettings
{
    public static readonly string[] LabelKeys = ["hotMachines", "featuredMachines", "newMachines", "sneakpeekMachines", "specialMissionsMachines"];

    public static LobbySettings Empty { get; } = new();

    public IReadOnlyList<(string Tag, int UnlockLevel)> Machines { get; private init; } = [];

    /// <summary>Each label list by its reply key, in the order of <see cref="LabelKeys"/>.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Labels { get; private init; } =
        LabelKeys.ToDictionary(k => k, _ => (IReadOnlyList<string>)[]);

    public int PlayerAdsSegment { get; private init; }

    /// <summary>The balance a player starts with in the first session; none: the game's own.</summary>
    public long? InitialBalance { get; private init; }

    public bool ShouldDisableTutorial { get; private init; }

    /// <summary>Machines unlocked without a time limit.</summary>
    public IReadOnlyList<string> FeaturedMachines { get; private init; } = [];

    /// <summary>Machines unlocked for the given number of seconds from the request.</summary>
    public IReadOnlyList<(string Tag, long Seconds)> ClaimedMachines { get; private init; } = [];

    /// <summary>The address of the folder with one banner picture per machine; empty: none.</summary>
    public string BannerAddress { get; private init; } = string.Empty;

    public IReadOnlyList<(string Name, IReadOnlyList<string> Machines)> CustomTabs { get; private init; } = [];

    /// <summary>The address of the folder with one icon per selectable bonus game; empty: this server's own content folder.</summary>
    public string BonusesImagesAddress { get; private init; } = string.Empty;

    /// <summary>Reads and checks the "lobby" object; throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static LobbySettings Read(JsonNode? node)
    {
        var json = node as JsonObject ?? throw EconomySettingsRules.Bad("lobby", "an object");
        var machines = ReadMachines(json["machines"]);
        var known = machines.Select(m => m.Tag).ToHashSet(StringComparer.Ordinal);
        var labels = new Dictionary<string, IReadOnlyList<string>>();
        foreach (var key in LabelKeys)
        {
            labels[key] = Tags(json[key], key, known);
        }

        var (featured, claimed) = Featured(json["featured"], known);
        foreach (var (key, _) in json)
        {
            if (key is not ("machines" or "playerAdsSegment" or "initialBalance" or "shouldDisableTutorial" or "featured" or "bannerAddress" or "customTabs" or "bonusesImagesAddress")
                && !LabelKeys.Contains(key))
            {
                throw new InvalidDataException($"unknown lobby key \"{key}\"");
            }
        }

        return new LobbySettings
        {
            Machines = machines,
            Labels = labels,
            PlayerAdsSegment = json["playerAdsSegment"] is { } segment ? Int32(segment, "playerAdsSegment", int.MinValue) : 0,
            InitialBalance = json["initialBalance"] is { } balance ? Balance(balance) : null,
            ShouldDisableTutorial = json["shouldDisableTutorial"] is { } tutorial && EconomySettingsRules.Bool(tutorial, "shouldDisableTutorial"),
            FeaturedMachines = featured,
            ClaimedMachines = claimed,
            BannerAddress = json["bannerAddress"] is { } address ? Text(address, "bannerAddress") : string.Empty,
            BonusesImagesAddress = json["bonusesImagesAddress"] is { } icons ? Text(icons, "bonusesImagesAddress") : string.Empty,
            CustomTabs = Tabs(json["customTabs"], known),
        };
    }

    private static List<(string Tag, int UnlockLevel)> ReadMachines(JsonNode? node)
    {
        if (node == null)
        {
            return [];
        }

        var machines = new List<(string Tag, int UnlockLevel)>();
        foreach (var item in node as JsonArray ?? throw EconomySettingsRules.Bad("machines", "an array"))
        {
            var row = item as JsonObject ?? throw EconomySettingsRules.Bad("machines", "a list of {\"tag\", \"unlockLevel\"} objects");
            if (row.Count != 2)
            {
                throw EconomySettingsRules.Bad("machines", "a list of {\"tag\", \"unlockLevel\"} objects");
            }

            var tag = Text(row["tag"], "tag");
            if (tag.Length == 0 || machines.Any(m => m.Item1 == tag))
            {
                throw EconomySettingsRules.Bad("tag", "a machine tag listed once");
            }

            machines.Add((tag, Int32(row["unlockLevel"], "unlockLevel", 0)));
        }

        return machines;
    }

    private static List<string> Tags(JsonNode? node, string key, HashSet<string> known)
    {
        if (node == null)
        {
            return [];
        }

        var tags = new List<string>();
        foreach (var item in node as JsonArray ?? throw EconomySettingsRules.Bad(key, "an array"))
        {
            var tag = Text(item, key);
            if (!known.Contains(tag))
            {
                throw EconomySettingsRules.Bad(key, "a list of machines of \"machines\"");
            }

            if (!tags.Contains(tag))
            {
                tags.Add(tag);
            }
        }

        return tags;
    }

    private static (List<string>, List<(string, long)>) Featured(JsonNode? node, HashSet<string> known)
    {
        if (node == null)
        {
            return ([], []);
        }

        var json = node as JsonObject ?? throw EconomySettingsRules.Bad("featured", "an object");
        if (json.Any(p => p.Key is not ("machines" or "claimed_machines")))
        {
            throw EconomySettingsRules.Bad("featured", "an object of \"machines\" and \"claimed_machines\"");
        }

        var claimed = new List<(string, long)>();
        foreach (var (tag, seconds) in json["claimed_machines"] as JsonObject ?? (json["claimed_machines"] == null ? [] : throw EconomySettingsRules.Bad("claimed_machines", "an object")))
        {
            if (!known.Contains(tag))
            {
                throw EconomySettingsRules.Bad("claimed_machines", "keyed by machines of \"machines\"");
            }

            var value = EconomySettingsRules.Integer(seconds, "claimed_machines");
            claimed.Add((tag, value >= 0 ? value : throw EconomySettingsRules.Bad("claimed_machines", "a map to seconds of 0 or more")));
        }

        return (Tags(json["machines"], "featured.machines", known), claimed);
    }

    private static List<(string, IReadOnlyList<string>)> Tabs(JsonNode? node, HashSet<string> known)
    {
        if (node == null)
        {
            return [];
        }

        var tabs = new List<(string, IReadOnlyList<string>)>();
        foreach (var item in node as JsonArray ?? throw EconomySettingsRules.Bad("customTabs", "an array"))
        {
            var tab = item as JsonObject ?? throw EconomySettingsRules.Bad("customTabs", "a list of {\"tabName\", \"machines\"} objects");
            var name = Text(tab["tabName"], "tabName");
            if (tab.Count != 2 || name.Length == 0 || tabs.Any(t => t.Item1 == name))
            {
                throw EconomySettingsRules.Bad("customTabs", "a list of {\"tabName\", \"machines\"} objects with distinct names");
            }

            var machines = Tags(tab["machines"] ?? throw EconomySettingsRules.Bad("machines", "present in every custom tab"), "customTabs.machines", known);
            tabs.Add((name, machines.Count > 0 ? machines : throw EconomySettingsRules.Bad("customTabs.machines", "a non-empty list")));
        }

        return tabs;
    }

    private static long Balance(JsonNode node)
    {
        var value = EconomySettingsRules.Integer(node, "initialBalance");
        return value >= 0 ? value : throw EconomySettingsRules.Bad("initialBalance", "0 or more");
    }

    private static int Int32(JsonNode? node, string key, int min)
    {
        var value = EconomySettingsRules.Integer(node, key);
        return value >= min && value <= int.MaxValue ? (int)value : throw EconomySettingsRules.Bad(key, $"a 32-bit integer of {min.ToString(CultureInfo.InvariantCulture)} or more");
    }

    private static string Text(JsonNode? node, string key) =>
        node is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.String ? value.GetValue<string>() : throw EconomySettingsRules.Bad(key, "a text");
}
