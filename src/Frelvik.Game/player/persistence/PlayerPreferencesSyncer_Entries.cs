using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Persistence;

public sealed partial class PlayerPreferencesSyncer
{
    /// <summary>In this build the server never changes the local premium balance.</summary>
    private const string PremiumKeptLocallyAppId = "frelvikparty";

    // The same number forms the server accepts at upload, so whatever it keeps reads back here.
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float;

    private static readonly HashSet<string> LongKeysKeptHigher = new(StringComparer.Ordinal)
    {
        GameData.BALANCE_ENTRY_TAG, GameData.SCORE_ENTRY_TAG, GameData.LOYALTY_POINTS_AMOUNT, GameData.EVENT_COUNTER_ENTRY_TAG,
    };

    /// <summary>
    /// Reads one downloaded entry {"key", "value", "type"} (three texts, the type a decimal code)
    /// and stores it by its key's rule. False (logged) when the entry is refused.
    /// </summary>
    public static bool parseFieldsFromEnrtry(JsonNode? entry)
    {
        if (entry is not JsonObject json || !json.IsString("key") || !json.IsString("value") || !json.IsString("type"))
        {
            return Refuse("an entry without the text fields key, value and type", entry);
        }

        var key = json.ReadString("key");
        var value = json.ReadString("value");
        if (!int.TryParse(json.ReadString("type"), IntegerStyle, CultureInfo.InvariantCulture, out var code))
        {
            return Refuse("a type that is no decimal code", entry);
        }

        var type = (PlayerPreferenceType)code;
        var accepted = key switch
        {
            GameData.PREMIUM_BALANCE_ENTRY_TAG when GameConfig.Required.APP_ID == PremiumKeptLocallyAppId => true,
            GameData.PREMIUM_BALANCE_ENTRY_TAG => storeLongIfHigher(key, value, type),
            _ when LongKeysKeptHigher.Contains(key) => storeLongIfHigher(key, value, type),
            GameData.LEVEL_ENTRY_TAG => storeIntIfHigher(key, value, type),
            _ => storeEntryOfType(key, value, type),
        };
        return accepted || Refuse("a value that does not fit its key or type", entry);
    }

    /// <summary>A 64-bit entry of type LONG: stored when the local value is lower; refused for another type or an unreadable number.</summary>
    public static bool storeLongIfHigher(string key, string value, PlayerPreferenceType type)
    {
        if (type != PlayerPreferenceType.LONG || !long.TryParse(value, IntegerStyle, CultureInfo.InvariantCulture, out var server))
        {
            return false;
        }

        if (PlayerPreferencesWriter.GetLong(key) < server)
        {
            PlayerPreferencesWriter.SetLong(key, server);
        }

        return true;
    }

    /// <summary>A 32-bit entry of type INT: stored when the local value is lower; refused for another type or an unreadable number.</summary>
    public static bool storeIntIfHigher(string key, string value, PlayerPreferenceType type)
    {
        if (type != PlayerPreferenceType.INT || !int.TryParse(value, IntegerStyle, CultureInfo.InvariantCulture, out var server))
        {
            return false;
        }

        if (PlayerPreferencesWriter.GetInt(key) < server)
        {
            PlayerPreferencesWriter.SetInt(key, server);
        }

        return true;
    }

    /// <summary>
    /// Stores the value as sent, in its type's encoding (a bool as 1 or 0). Refused when the value
    /// does not parse as its type; a type code outside 0 to 4 stores nothing and is accepted.
    /// </summary>
    public static bool storeEntryOfType(string key, string value, PlayerPreferenceType type)
    {
        var invariant = CultureInfo.InvariantCulture;
        switch (type)
        {
            case PlayerPreferenceType.STRING:
                PlayerPreferencesWriter.SetString(key, value);
                return true;
            case PlayerPreferenceType.INT when int.TryParse(value, IntegerStyle, invariant, out var number):
                PlayerPreferencesWriter.SetInt(key, number);
                return true;
            case PlayerPreferenceType.LONG when long.TryParse(value, IntegerStyle, invariant, out var amount):
                PlayerPreferencesWriter.SetLong(key, amount);
                return true;
            case PlayerPreferenceType.FLOAT when float.TryParse(value, FloatStyle, invariant, out var fraction):
                PlayerPreferencesWriter.SetFloat(key, fraction);
                return true;
            case PlayerPreferenceType.BOOL when bool.TryParse(value, out var flag):
                PlayerPreferencesWriter.SetBool(key, flag);
                return true;
            default:
                return !Enum.IsDefined(type);
        }
    }

    private static bool Refuse(string why, JsonNode? entry)
    {
        LogManager.sharedManager.LogError("Player prefs download refused " + why + ": " + JsonTree.Write(entry) + "; the entries after it are not read");
        return false;
    }
}
