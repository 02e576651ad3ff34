using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Features.ThemedBars.HotRoad;

/// <summary>
/// The stored bar: "hotroadmachine", with no prefix (shared by every hot-road machine), the text of
/// a JSON object whose "currentCollected" holds the count as a decimal string; and under the
/// machine's tag "cnt_spins", "sum_coins_bets" and "totalBet". Written together after every
/// collected scatter, read on construction. Without an installed store (the simulator) nothing is
/// read or written.
/// </summary>
public sealed partial class HotRaodBonusSideExperience
{
    public const string HOT_ROAD_KEY = "hotroadmachine";
    public const string CURRENT_COLLECTED_KEY = "currentCollected";
    public const string SUM_TOTAL_BETS = "sum_coins_bets";
    public const string SPINS_COUNT = "cnt_spins";
    public const string BET_SUM = "totalBet";

    /// <summary>Writes the bar count and the machine's bet sums.</summary>
    public void saveBarCollection()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var bar = new JsonObject { [CURRENT_COLLECTED_KEY] = m_BarCurrentCollected.ToString(CultureInfo.InvariantCulture) };
        PlayerPreferencesWriter.SetString(HOT_ROAD_KEY, bar.ToJsonString());
        PlayerPreferencesWriter.SetInt(SPINS_COUNT, m_NumberOfSpins, m_RequestTag);
        PlayerPreferencesWriter.SetLong(SUM_TOTAL_BETS, m_TotalBetsSum, m_RequestTag);
        PlayerPreferencesWriter.SetLong(BET_SUM, m_BetSum, m_RequestTag);
    }

    /// <summary>
    /// Reads the stored bar. A count that is unreadable, not a whole number or below 0 reads 0
    /// (logged when the text is no JSON object); sums below 0 read 0.
    /// </summary>
    public void loadBarCollection()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        if (PlayerPreferencesWriter.HasKey(HOT_ROAD_KEY))
        {
            m_BarCurrentCollected = ReadCount(PlayerPreferencesWriter.GetString(HOT_ROAD_KEY));
        }

        if (PlayerPreferencesWriter.TryGetInt(SPINS_COUNT, out var spins, m_RequestTag))
        {
            m_NumberOfSpins = Math.Max(0, spins);
        }

        if (PlayerPreferencesWriter.TryGetLong(SUM_TOTAL_BETS, out var total, m_RequestTag))
        {
            m_TotalBetsSum = Math.Max(0, total);
        }

        if (PlayerPreferencesWriter.TryGetLong(BET_SUM, out var bets, m_RequestTag))
        {
            m_BetSum = Math.Max(0, bets);
        }
    }

    private int ReadCount(string text)
    {
        JsonNode? stored;
        try
        {
            stored = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            log.Error($"{m_RequestTag}: the stored hot-road bar is unreadable ({e.Message}); it starts empty");
            return 0;
        }

        if (stored is not JsonObject fields)
        {
            log.Error($"{m_RequestTag}: the stored hot-road bar is no object; it starts empty");
            return 0;
        }

        if (!fields.TryGetPropertyValue(CURRENT_COLLECTED_KEY, out var value) || value is null)
        {
            return 0;
        }

        var digits = value is JsonValue v && v.TryGetValue<string>(out var s) ? s : value.ToJsonString();
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : 0;
    }
}
