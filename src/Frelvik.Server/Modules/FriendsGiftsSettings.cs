using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Logging;

namespace Frelvik.Server.Modules;

/// <summary>
/// The friends gifts part of the rewards file ("FriendsGifts"): the waits between two gifts (coins or free
/// spins) and between two requests from one sender to one friend, and what a gift or request message
/// carries. A missing part, or a value that is missing or no whole number in its bounds, takes the
/// built-in value (a bad value logged).
/// <code>
/// "FriendsGifts": {"giftWaitSeconds": 86400, "requestWaitSeconds": 86400, "coins": 10000,
///                  "freeSpins": 5, "bet": 1000, "machines": ["fv_goldenlines"]}
/// </code>
/// </summary>
internal sealed record FriendsGiftsSettings(long GiftWaitSeconds, long RequestWaitSeconds, long Coins, long FreeSpins, long Bet, IReadOnlyList<string> Machines)
{
    public static FriendsGiftsSettings BuiltIn { get; } = new(86_400, 86_400, 10_000, 5, 1_000, ["fv_goldenlines"]);

    public static FriendsGiftsSettings Read(JsonNode? node, ServerLog log)
    {
        if (node is null)
        {
            return BuiltIn;
        }

        if (node is not JsonObject part)
        {
            log.Warn(RewardsSettings.Category, "the rewards file's \"FriendsGifts\" is no object; the built-in friends gifts serve");
            return BuiltIn;
        }

        var machines = BuiltIn.Machines;
        if (part["machines"] is { } listed)
        {
            var names = listed is JsonArray array ? array.Select(m => m is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null).ToList() : null;
            if (names is { Count: > 0 } && names.TrueForAll(n => n is { Length: > 0 and <= 64 }))
            {
                machines = names!;
            }
            else
            {
                log.Warn(RewardsSettings.Category, "the rewards file's friends gifts \"machines\" is no list of machine names; the built-in machines serve");
            }
        }

        return new FriendsGiftsSettings(
            Whole(part, "giftWaitSeconds", 0, 365L * 86_400, BuiltIn.GiftWaitSeconds, log),
            Whole(part, "requestWaitSeconds", 0, 365L * 86_400, BuiltIn.RequestWaitSeconds, log),
            Whole(part, "coins", 1, int.MaxValue, BuiltIn.Coins, log),
            Whole(part, "freeSpins", 1, 1_000, BuiltIn.FreeSpins, log),
            Whole(part, "bet", 1, int.MaxValue, BuiltIn.Bet, log),
            machines);
    }

    // The game reads a gift's amount as a 32-bit whole text, hence the bounds.
    private static long Whole(JsonObject part, string name, long min, long max, long builtIn, ServerLog log)
    {
        if (part[name] is null)
        {
            return builtIn;
        }

        if (part[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out long whole) && whole >= min && whole <= max)
        {
            return whole;
        }

        log.Warn(RewardsSettings.Category, $"the rewards file's friends gifts \"{name}\" is no whole number from {min} to {max}; the built-in {builtIn} serves");
        return builtIn;
    }
}
