using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The stored form of the prizes, one key per prize: {"bets": [{"bet": "10", "increaseAmount":
/// "4000.96"}, …]}, both values as text, in the map's order.
/// </summary>
public sealed partial class FrenzyProgressiveValuesSideExperience
{
    private const string BETS = "bets";
    private const string BET = "bet";
    private const string AMOUNT = "increaseAmount";

    /// <summary>Writes <paramref name="map"/> under <paramref name="key"/>.</summary>
    public void saveProgressiveAmount(Dictionary<long, double> map, string key)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var bets = new JsonArray();
        foreach (var (bet, amount) in map)
        {
            bets.Add(new JsonObject
            {
                [BET] = bet.ToString(CultureInfo.InvariantCulture),
                [AMOUNT] = amount.ToString("R", CultureInfo.InvariantCulture),
            });
        }

        PlayerPreferencesWriter.SetString(key, new JsonObject { [BETS] = bets }.ToJsonString());
    }

    /// <summary>
    /// Adds the stored entries of <paramref name="key"/> to <paramref name="map"/>. Unreadable text,
    /// elements without both fields, bets of 0 or below or already held are skipped; so is an
    /// amount that is not a finite number of 0 or more (logged).
    /// </summary>
    public void loadProgressiveAmount(string key, Dictionary<long, double> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(key))
        {
            return;
        }

        var text = PlayerPreferencesWriter.GetString(key);
        JsonNode? stored;
        try
        {
            stored = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            log.Error($"{key}: the stored prizes are unreadable ({e.Message}); they start afresh");
            return;
        }

        if (stored is not JsonObject { } root || root[BETS] is not JsonArray bets)
        {
            log.Error($"{key}: the stored prizes have no \"{BETS}\" list; they start afresh");
            return;
        }

        foreach (var element in bets)
        {
            if (element is not JsonObject entry || !entry.ContainsKey(BET) || !entry.ContainsKey(AMOUNT))
            {
                continue;
            }

            var bet = long.TryParse(Text(entry[BET]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) ? b : 0;
            var amount = double.TryParse(Text(entry[AMOUNT]), NumberStyles.Float, CultureInfo.InvariantCulture, out var a) ? a : 0;
            if (bet <= 0 || map.ContainsKey(bet))
            {
                continue;
            }

            if (!double.IsFinite(amount) || amount < 0)
            {
                log.Error($"{key}: the stored prize at bet {bet} is {Text(entry[AMOUNT])}, not an amount of 0 or more; skipped");
                continue;
            }

            map[bet] = amount;
        }
    }

    private static string Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString() ?? string.Empty;

    private void SaveAll()
    {
        saveProgressiveAmount(MiniJackpotBetIncrecmentAmountDict, PRGRESSIVE_MINI_JACKPOT);
        saveProgressiveAmount(MinorJackpotBetIncrecmentAmountDict, PRGRESSIVE_MINOR_JACKPOT);
        saveProgressiveAmount(MajorJackpotBetIncrecmentAmountDict, PRGRESSIVE_MAJOR_JACKPOT);
        saveProgressiveAmount(GrandJackpotBetIncrecmentAmountDict, PRGRESSIVE_GRAND_JACKPOT);
    }
}
