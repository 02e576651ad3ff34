using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Logging;

namespace Frelvik.Server.Modules;

/// <summary>
/// The rewards settings file (JSON, <see cref="Hosting.GameServerOptions.RewardsFilePath"/>): the inbox's
/// messages, the operators' special gifts and the gift links. Read at each request, so it may be edited
/// while the server runs; a missing file serves nothing, a file that cannot be read serves nothing
/// (logged), and an entry that lacks what it needs is left out (logged) while the rest serve.
/// <code>
/// {"Messages": [{"id": "coins-1", "audience": "all", "expires_at": "2027-01-01T00:00:00Z",
///                "entries": {"message": {"body", "title", "image_url", "button_text"}, "gift": {"type": "gift_action", "coins": 250000}}}],
///  "SpecialGifts": [{"id": "welcome", "coins": 250000, "premiumCoins": 5, "levels": 0, "text": "…", "graphicURL": "", "coinGraphicsURL": "", "apps": ["yaltorslots"]}],
///  "LinkGifts": [{"id": "welcome", "coins": 100000, "premiumCoins": 0, "message": "…"}],
///  "FriendsGifts": {"giftWaitSeconds": 86400, …}}
/// </code>
/// "audience" is "all" (the default) or an array of player ids; "expires_at" (optional) is an ISO 8601
/// date-time of the server clock after which the entry is no longer served. A special gift's "apps"
/// (optional) lists the apps it is offered in; without it the gift is the product's alone, so a sibling app
/// never shows a gift that names the product.
/// </summary>
internal sealed class RewardsSettings
{
    public const string Category = "rewards";

    public static RewardsSettings Empty { get; } = new([], [], [], FriendsGiftsSettings.BuiltIn);

    private RewardsSettings(List<InboxEntry> messages, List<GiftEntry> specialGifts, List<GiftEntry> linkGifts, FriendsGiftsSettings friendsGifts)
    {
        Messages = messages;
        SpecialGifts = specialGifts;
        LinkGifts = linkGifts;
        FriendsGifts = friendsGifts;
    }

    /// <summary>The friends gifts' waits and what their messages carry (<see cref="FriendsGiftsSettings"/>).</summary>
    public FriendsGiftsSettings FriendsGifts { get; }

    /// <summary>The inbox's messages, in file order; ids are unique (a later repeat is left out).</summary>
    public IReadOnlyList<InboxEntry> Messages { get; }

    /// <summary>The special gifts, in file order; the first open one is reported.</summary>
    public IReadOnlyList<GiftEntry> SpecialGifts { get; }

    /// <summary>The gifts a link may name by its "giftid".</summary>
    public IReadOnlyList<GiftEntry> LinkGifts { get; }

    /// <summary>The file's settings; <see cref="Empty"/> without a path, a file, or a readable file (logged).</summary>
    public static RewardsSettings Read(string? path, ServerLog log)
    {
        if (path is null || !File.Exists(path))
        {
            return Empty;
        }

        JsonObject? file;
        try
        {
            file = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warn(Category, $"the rewards file cannot be read ({error.Message}); no messages or gifts are served");
            return Empty;
        }

        if (file is null)
        {
            log.Warn(Category, "the rewards file is no JSON object; no messages or gifts are served");
            return Empty;
        }

        return new RewardsSettings(
            ReadMessages(file["Messages"], log), ReadGifts(file["SpecialGifts"], "special gift", log), ReadGifts(file["LinkGifts"], "link gift", log), FriendsGiftsSettings.Read(file["FriendsGifts"], log));
    }

    private static List<InboxEntry> ReadMessages(JsonNode? node, ServerLog log)
    {
        var found = new List<InboxEntry>();
        foreach (var (index, item) in Items(node))
        {
            if (item is not JsonObject message || Text(message, "id") is not { Length: > 0 } id)
            {
                log.Warn(Category, $"the rewards file's message {index} has no \"id\"; it is left out");
                continue;
            }

            if (found.Exists(m => m.Id == id))
            {
                log.Warn(Category, $"the rewards file lists the message {id} twice; the later one is left out");
                continue;
            }

            if (message["entries"] is not JsonObject entries || !HasIdEntry(entries))
            {
                log.Warn(Category, $"the rewards file's message {id} has no \"entries\" with a \"message\", \"fb_gift\" or \"admin_free_spins_gift_action\" entry; it is left out");
                continue;
            }

            if (!ReadCommon(message, $"message {id}", log, out var audience, out var expires))
            {
                continue;
            }

            found.Add(new InboxEntry(id, audience, expires, (JsonObject)entries.DeepClone()));
        }

        return found;
    }

    private static List<GiftEntry> ReadGifts(JsonNode? node, string kind, ServerLog log)
    {
        var found = new List<GiftEntry>();
        foreach (var (index, item) in Items(node))
        {
            if (item is not JsonObject gift || Text(gift, "id") is not { Length: > 0 } id)
            {
                log.Warn(Category, $"the rewards file's {kind} {index} has no \"id\"; it is left out");
                continue;
            }

            if (found.Exists(g => g.Id == id))
            {
                log.Warn(Category, $"the rewards file lists the {kind} {id} twice; the later one is left out");
                continue;
            }

            if (!ReadCommon(gift, $"{kind} {id}", log, out var audience, out var expires))
            {
                continue;
            }

            var coins = Amount(gift, "coins");
            var premium = Amount(gift, "premiumCoins");
            var levels = Amount(gift, "levels");
            if (coins is null || premium is null || levels is null || levels > int.MaxValue)
            {
                log.Warn(Category, $"the rewards file's {kind} {id} has an amount that is no whole number of 0 or more; it is left out");
                continue;
            }

            IReadOnlySet<string>? apps = null;
            switch (gift["apps"])
            {
                case null:
                    break;
                case JsonArray ids when ids.All(a => a is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>().Length > 0):
                    apps = ids.Select(a => a!.GetValue<string>()).ToHashSet(StringComparer.Ordinal);
                    break;
                default:
                    log.Warn(Category, $"the rewards file's {kind} {id} has \"apps\" that are no list of app ids; it is left out");
                    continue;
            }

            found.Add(new GiftEntry(id, audience, expires, coins.Value, premium.Value, (int)levels.Value,
                Text(gift, "text") ?? Text(gift, "message") ?? string.Empty, Text(gift, "graphicURL") ?? string.Empty, Text(gift, "coinGraphicsURL") ?? string.Empty)
            {
                Apps = apps,
            });
        }

        return found;
    }

    private static bool ReadCommon(JsonObject entry, string name, ServerLog log, out IReadOnlySet<long>? audience, out DateTimeOffset? expires)
    {
        audience = null;
        expires = null;
        switch (entry["audience"])
        {
            case null:
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() == "all":
                break;
            case JsonArray players when players.All(p => p is JsonValue v && v.TryGetValue(out long _)):
                audience = players.Select(p => p!.GetValue<long>()).ToHashSet();
                break;
            default:
                log.Warn(Category, $"the rewards file's {name} has an \"audience\" that is neither \"all\" nor a list of player ids; it is left out");
                return false;
        }

        if (entry["expires_at"] is { } expiry)
        {
            if (expiry is not JsonValue text || text.GetValueKind() != JsonValueKind.String
                || !DateTimeOffset.TryParse(text.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
            {
                log.Warn(Category, $"the rewards file's {name} has an \"expires_at\" that is no ISO 8601 date-time; it is left out");
                return false;
            }

            expires = at;
        }

        return true;
    }

    // The client reads a message's id from its "message" or "fb_gift" entry, or from an administrator's free-spins gift.
    private static bool HasIdEntry(JsonObject entries) =>
        entries.Any(e => e.Value is JsonObject entry && (e.Key is "message" or "fb_gift" || Text(entry, "type") == "admin_free_spins_gift_action"));

    private static IEnumerable<(int, JsonNode?)> Items(JsonNode? node) => node is JsonArray array ? array.Select((item, i) => (i, item)) : [];

    public static string? Text(JsonObject json, string name) =>
        json[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    // A whole amount of 0 or more; absent is 0, anything else (a fraction, a text, below 0) is none.
    private static long? Amount(JsonObject json, string name) => json[name] switch
    {
        null => 0,
        JsonValue value when value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out long whole) && whole >= 0 => whole,
        _ => null,
    };
}

/// <summary>One inbox message of the rewards file: its id, who gets it, until when, and its entries in the game's message form.</summary>
internal sealed record InboxEntry(string Id, IReadOnlySet<long>? Audience, DateTimeOffset? Expires, JsonObject Entries)
{
    public bool IsFor(long playerId) => Audience is null || Audience.Contains(playerId);

    public bool IsOpenAt(DateTimeOffset now) => Expires is not { } at || now < at;

    /// <summary>A message holding a single pack stays listed after each purchase; only a delete closes it.</summary>
    public bool IsSticky => Entries.Any(e => e.Value is JsonObject entry && RewardsSettings.Text(entry, "type") == "single_pack");

    /// <summary>The message's type as the game reads it: each entry's name, then its "type"; the last entry decides.</summary>
    public string Type
    {
        get
        {
            var type = string.Empty;
            foreach (var (name, node) in Entries)
            {
                type = name;
                if (node is JsonObject entry && RewardsSettings.Text(entry, "type") is { } own)
                {
                    type = own;
                }
            }

            return type;
        }
    }
}

/// <summary>One special gift or gift link of the rewards file.</summary>
internal sealed record GiftEntry(string Id, IReadOnlySet<long>? Audience, DateTimeOffset? Expires, long Coins, long PremiumCoins, int Levels, string Text, string GraphicUrl, string CoinGraphicsUrl)
{
    /// <summary>The apps ("appid" of the requests) the gift is offered in; none listed: the product only.</summary>
    public IReadOnlySet<string>? Apps { get; init; }

    public bool IsFor(long playerId) => Audience is null || Audience.Contains(playerId);

    /// <summary>
    /// Whether a request of the app <paramref name="appId"/> is offered the gift: a gift that lists apps is
    /// theirs alone; one that lists none is the product's (<paramref name="productId"/>, or a request naming no app).
    /// </summary>
    public bool IsInApp(string appId, string productId) =>
        Apps is { } apps ? apps.Contains(appId) : appId.Length == 0 || appId == productId;

    public bool IsOpenAt(DateTimeOffset now) => Expires is not { } at || now < at;
}
