using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Odds;

/// <summary>
/// The odds "getgameconstants.php" sends per machine: for each machine the file lists, its whole
/// set list (the regular set and one additional set per odds table its features ask for), the
/// added symbols of each reel and its features' odds objects. Read at start from a JSON file (the
/// built-in <c>machine-odds.json</c> when no path is given) and checked whole: a file that breaks
/// a rule stops the start with a message naming the fault. A machine not listed keeps the odds it
/// ships with ("override" false).
/// </summary>
internal sealed class MachineOdds
{
    private const string BuiltInResource = "Frelvik.Server.Odds.machine-odds.json";

    private readonly Dictionary<string, JsonObject> replies;

    private MachineOdds(Dictionary<string, JsonObject> replies) => this.replies = replies;

    /// <summary>The machines with odds of their own.</summary>
    public IReadOnlyCollection<string> Machines => replies.Keys;

    /// <summary>The reply for <paramref name="machineTag"/> (a fresh copy), or "override" false for a machine not listed or none named.</summary>
    public JsonObject ReplyFor(string? machineTag) =>
        machineTag != null && replies.TryGetValue(machineTag, out var reply)
            ? (JsonObject)reply.DeepClone()
            : new JsonObject { ["override"] = false, ["odds_id"] = "DEFAULT" };

    public static MachineOdds Load(string? path)
    {
        var source = path ?? "built-in machine odds";
        string text;
        try
        {
            text = path == null ? ReadBuiltIn() : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"machine odds file '{source}' cannot be read: {ex.Message}", ex);
        }

        try
        {
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException("the file holds no JSON object");
            var machines = json["machines"] as JsonObject ?? throw new InvalidDataException("\"machines\" is missing or not an object");
            var replies = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
            foreach (var (tag, entry) in machines)
            {
                replies[tag] = Reply(tag, entry as JsonObject ?? throw new InvalidDataException($"machine '{tag}' is not an object"));
            }

            return new MachineOdds(replies);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"machine odds file '{source}' is unusable: {ex.Message}", ex);
        }
    }

    // The game reads features' odds only beside "oddsInfo", which replaces every set: so a machine
    // always sends its regular set, its additional sets and its reels' added symbols together.
    private static JsonObject Reply(string tag, JsonObject entry)
    {
        var regular = Set(tag, entry["regular"], "RegularSpinsOdds");
        var additional = entry["additional"] as JsonArray ?? [];
        var identifiers = new HashSet<string>(StringComparer.Ordinal);
        foreach (var set in additional)
        {
            Set(tag, set, "AdditionalOdds");
            var identifier = set!["oddsIdentifier"] is JsonValue id && id.TryGetValue<string>(out var text) && text.Length > 0
                ? text
                : throw new InvalidDataException($"machine '{tag}': an additional set has no \"oddsIdentifier\"");
            if (!identifiers.Add(identifier))
            {
                throw new InvalidDataException($"machine '{tag}': a second additional set \"{identifier}\"");
            }
        }

        var reels = regular["probabilitiesArray"]!.AsArray().Count;
        var added = entry["addedsymbols"] as JsonArray ?? [.. Enumerable.Range(0, reels).Select(_ => (JsonNode)new JsonObject())];
        return new JsonObject
        {
            ["override"] = true,
            ["odds_id"] = entry["odds_id"] is JsonValue oddsId && oddsId.TryGetValue<string>(out var name) ? name : tag,
            ["oddsInfo"] = new JsonObject
            {
                ["spinsOddsList"] = new JsonArray(regular.DeepClone()),
                ["additionalSpinsOddsList"] = additional.DeepClone(),
            },
            ["addedsymbols"] = added.DeepClone(),
            ["sideExperiences"] = Features(tag, entry["sideExperiences"]).DeepClone(),
        };
    }

    // The features' odds objects the game checks whole: a genie item needs its four numbers (a chance
    // from 0 to 1, a cool-down of 0 or more, an upper wild bound above the lower); a symbol-swapping
    // item needs its chance and weights of 0 or more; an all-ways-wild item five reel weights of 0 or
    // more; a wild-dragon item its five chances from 0 to 1; a free-spin number or extra-spins table its
    // weights and numbers; a symbol side bar item its goal of 1 or more and its share of 0 or more; a
    // puzzle item its chance of 1 or more and its share of 0 or more; a lucky-call item its chance of 0 or more
    // and a multiplier of 1 or more; a coin-rain item its chance and share of 0 or more. An incomplete item stops the start.
    private static JsonArray Features(string tag, JsonNode? node)
    {
        if (node is null)
        {
            return [];
        }

        var items = node as JsonArray ?? throw new InvalidDataException($"machine '{tag}': \"sideExperiences\" is not a list");
        foreach (var item in items)
        {
            var type = item is JsonObject o && o["type"] is JsonValue t && t.TryGetValue<string>(out var text) ? text : null;
            var fault = type switch
            {
                "GENIE_SIDE_EXPERIENCE" => GenieFault((JsonObject)item!),
                "SYMBOL_SWAPPING_EXPERIENCE" => SwappingFault((JsonObject)item!),
                "ALL_WAYS_WILD_EXPERIENCE" => AllWaysFault((JsonObject)item!),
                "MATCH_ANY_EXPERIENCE" => MatchAnyFault((JsonObject)item!),
                "WILD_DRAGON_EXPERIENCE" => WildDragonFault((JsonObject)item!),
                "FREE_SPIN_NUMBER_GENERATOR" => ParallelListsFault((JsonObject)item!, "oddsPerNumber", "Numbers"),
                "ADDITIONAL_FREESPINS_FROM_SYMBOL" => ParallelListsFault((JsonObject)item!, "oddsPerFreeSpins", "numberOfFreeSpins"),
                "SYMBOL_SIDE_BAR_EXPERIENCE" => SideBarFault((JsonObject)item!),
                "PUZZLE_EXPERIENCE" => PuzzleFault((JsonObject)item!),
                "LUCKY_CALL_DATA" => LuckyCallFault((JsonObject)item!),
                "COIN_RAIN" => CoinRainFault((JsonObject)item!),
                _ => null,
            };
            if (fault != null)
            {
                throw new InvalidDataException($"machine '{tag}': the {type} item is incomplete: {fault}");
            }
        }

        return items;
    }

    private static string? GenieFault(JsonObject item)
    {
        double? Number(string key) => item[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : null;
        var odds = Number("ExperienceDisplayOdds");
        var coolDown = Number("spinsCoolDown");
        var min = Number("minNumOfWildsToChange");
        var max = Number("maxNumOfWildsToChange");
        if (odds is null || coolDown is null || min is null || max is null)
        {
            return "it needs \"ExperienceDisplayOdds\", \"spinsCoolDown\", \"minNumOfWildsToChange\" and \"maxNumOfWildsToChange\" as numbers";
        }

        if (odds < 0 || odds > 1 || coolDown < 0 || min < 0)
        {
            return "its chance must lie from 0 to 1 and its cool-down and wild bounds must be 0 or more";
        }

        return Math.Truncate(max.Value) <= Math.Truncate(min.Value) ? "\"maxNumOfWildsToChange\" must be above \"minNumOfWildsToChange\"" : null;
    }

    // A weighted free-spins table: its weights and its numbers, two lists of the same length, at least
    // one entry each, every entry a number of 0 or more.
    private static string? ParallelListsFault(JsonObject item, string weightsKey, string numbersKey)
    {
        static bool Valid(JsonNode? node) => node is JsonArray list && list.Count > 0
            && list.All(e => e is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.GetValue<double>() >= 0);
        if (!Valid(item[weightsKey]) || !Valid(item[numbersKey]))
        {
            return $"it needs \"{weightsKey}\" and \"{numbersKey}\" as lists of numbers of 0 or more";
        }

        return ((JsonArray)item[weightsKey]!).Count != ((JsonArray)item[numbersKey]!).Count ? $"\"{weightsKey}\" and \"{numbersKey}\" must be of the same length" : null;
    }

    // The puzzle's chance of a piece (one in "chanceToGetPiece", 1 or more: a draw must be able to hit) and its share of the postcard's bets (0 or more).
    private static string? PuzzleFault(JsonObject item)
    {
        double? Number(string key) => item[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : null;
        var chance = Number("chanceToGetPiece");
        var share = Number("totalBetModifier");
        if (chance is null || share is null)
        {
            return "it needs \"chanceToGetPiece\" and \"totalBetModifier\" as numbers";
        }

        return chance < 1 || share < 0 ? "its chance must be 1 or more and its share of the bets 0 or more" : null;
    }

    // The lucky call's chance of a spin (0 or more; 1 or more calls on every spin) and its multiplier of the total bet (1 or more).
    private static string? LuckyCallFault(JsonObject item)
    {
        double? Number(string key) => item[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : null;
        var odds = Number("odds");
        var multiplier = Number("multiplier");
        if (odds is null || multiplier is null)
        {
            return "it needs \"odds\" and \"multiplier\" as numbers";
        }

        return odds < 0 || multiplier < 1 ? "its chance must be 0 or more and its multiplier 1 or more" : null;
    }

    // The coin rain's chance (one paid spin in "onceEveryXSpins", 0 or more; 0 and 1 rain on every paid spin) and its share of the stake (0 or more).
    private static string? CoinRainFault(JsonObject item)
    {
        double? Number(string key) => item[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : null;
        var once = Number("onceEveryXSpins");
        var share = Number("totalBetModifier");
        if (once is null || share is null)
        {
            return "it needs \"onceEveryXSpins\" and \"totalBetModifier\" as numbers";
        }

        return once < 0 || share < 0 ? "its chance and its share of the stake must be 0 or more" : null;
    }

    // The symbol side bar's goal (1 or more: the bar must be able to fill) and its share of the stake per symbol (0 or more).
    private static string? SideBarFault(JsonObject item)
    {
        double? Number(string key) => item[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : null;
        var goal = Number("goal");
        var share = Number("totalBetModifier");
        if (goal is null || share is null)
        {
            return "it needs \"goal\" and \"totalBetModifier\" as numbers";
        }

        return goal < 1 || share < 0 ? "its goal must be 1 or more and its share of the stake 0 or more" : null;
    }

    private static string? AllWaysFault(JsonObject item) =>
        item["allWaysWildReelOdds"] is not JsonArray weights || weights.Count < 5
            || weights.Take(5).Any(w => w is not JsonValue v || !v.TryGetValue<double>(out var weight) || weight < 0)
            ? "it needs \"allWaysWildReelOdds\" of five weights of 0 or more"
            : null;

    // A match-any item needs its three chances (0 to 1), its switch, six weights of 0 or more and a cool-down of 0 or more.
    private static string? MatchAnyFault(JsonObject item)
    {
        double? Number(string key) => item[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() : null;
        var chances = new[] { Number("forceLoseOdds"), Number("wildExperienceOdds"), Number("genieExperienceOdds") };
        var coolDown = Number("genieExperienceSpinCooldown");
        if (chances.Any(c => c is null) || coolDown is null || item["shouldWildExperienceBeActive"] is not JsonValue active
            || active.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False))
        {
            return "it needs \"forceLoseOdds\", \"wildExperienceOdds\", \"genieExperienceOdds\" and \"genieExperienceSpinCooldown\" as numbers and \"shouldWildExperienceBeActive\" as true or false";
        }

        if (chances.Any(c => c < 0 || c > 1) || coolDown < 0)
        {
            return "its chances must lie from 0 to 1 and its cool-down must be 0 or more";
        }

        if (item["regularWildTransformationWeights"] is not JsonArray weights || weights.Count != 6
            || weights.Any(w => w is not JsonValue v || v.GetValueKind() != JsonValueKind.Number || v.GetValue<double>() < 0))
        {
            return "it needs \"regularWildTransformationWeights\" as a list of six weights of 0 or more";
        }

        return null;
    }

    // The wild dragon's five chances, each a number from 0 to 1 (the game resets all of them when one is missing).
    private static string? WildDragonFault(JsonObject item)
    {
        string[] keys = ["symbolReplaceOdds", "FreeSpinSymbolReplaceOdds", "BuildupDisplayOdds", "ExperienceDisplayOdds", "FreeSpinExperienceDisplayOdds"];
        foreach (var key in keys)
        {
            if (item[key] is not JsonValue v || v.GetValueKind() != JsonValueKind.Number)
            {
                return $"it needs \"{key}\" as a number";
            }

            var chance = v.GetValue<double>();
            if (chance < 0 || chance > 1)
            {
                return $"\"{key}\" must lie from 0 to 1";
            }
        }

        return null;
    }

    private static string? SwappingFault(JsonObject item)
    {
        if (item["symbolSwappingOdds"] is not JsonValue odds || odds.GetValueKind() != JsonValueKind.Number || odds.GetValue<double>() < 0)
        {
            return "it needs \"symbolSwappingOdds\" as a number of 0 or more";
        }

        if (item["oddsPerNumberOfSymbols"] is not JsonArray weights
            || weights.Any(w => w is not JsonValue v || v.GetValueKind() != JsonValueKind.Number || v.GetValue<double>() < 0))
        {
            return "it needs \"oddsPerNumberOfSymbols\" as a list of weights of 0 or more";
        }

        return null;
    }

    private static JsonObject Set(string tag, JsonNode? node, string kind)
    {
        var set = node as JsonObject ?? throw new InvalidDataException($"machine '{tag}': a {kind} set is missing or not an object");
        if (set["oddsType"]?.GetValue<string>() != kind)
        {
            throw new InvalidDataException($"machine '{tag}': a set listed as {kind} says \"oddsType\" {set["oddsType"]?.ToJsonString() ?? "nothing"}");
        }

        var rows = set["probabilitiesArray"] as JsonArray;
        if (rows is null || rows.Count == 0 || rows.Any(r => r is not JsonArray row || row.Count < 12 || row.Any(w => w is not JsonValue v || !v.TryGetValue<double>(out var weight) || weight < 0)))
        {
            throw new InvalidDataException($"machine '{tag}': a {kind} set needs reel rows of at least 12 weights of 0 or more");
        }

        return set;
    }

    private static string ReadBuiltIn()
    {
        using var stream = typeof(MachineOdds).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in machine odds are missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
