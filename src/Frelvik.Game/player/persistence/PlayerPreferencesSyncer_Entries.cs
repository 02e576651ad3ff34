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

    /// <summary>
    /// Checks one downloaded entry {"key", "value", "type"} (three texts, the type a decimal code)
    /// by its key's rule (the premium balance of the "frelvikparty" build too, though it is not
    /// stored). False (logged) when it is refused; otherwise <paramref name="accepted"/> is the
    /// entry to store, or null for one that stores nothing (that premium balance, a type code
    /// outside 0 to 4).
    /// </summary>
    public static bool parseFieldsFromEnrtry(JsonNode? entry, out PlayerPreferncesEntry? accepted)
    {
        accepted = null;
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
        if (ProblemOf(key, value, type) is { } problem)
        {
            return Refuse(problem, entry);
        }

        if (key == GameData.PREMIUM_BALANCE_ENTRY_TAG && GameConfig.Required.APP_ID == PremiumKeptLocallyAppId)
        {
            return true;
        }

        accepted = Enum.IsDefined(type) ? new PlayerPreferncesEntry(key, value, type) : null;
        return true;
    }

    /// <summary>
    /// Stores the value as sent, in its type's encoding (a bool as 1 or 0). False when the value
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

    /// <summary>
    /// Why the value cannot be stored under its key, or null when it can: the player record's keys
    /// by <see cref="PlayerValueRules"/> (so a copy taken never reads back as damage), any other by its type.
    /// </summary>
    private static string? ProblemOf(string key, string value, PlayerPreferenceType type)
    {
        if (PlayerValueRules.EntryProblem(key, value, (int)type) is { } problem)
        {
            return "\"" + key + "\" " + problem;
        }

        var invariant = CultureInfo.InvariantCulture;
        var readable = type switch
        {
            PlayerPreferenceType.INT => int.TryParse(value, IntegerStyle, invariant, out _),
            PlayerPreferenceType.LONG => long.TryParse(value, IntegerStyle, invariant, out _),
            PlayerPreferenceType.FLOAT => float.TryParse(value, FloatStyle, invariant, out _),
            PlayerPreferenceType.BOOL => bool.TryParse(value, out _),
            _ => true,
        };
        return readable ? null : "a value that does not parse as its type";
    }

    private static bool Refuse(string why, JsonNode? entry)
    {
        LogManager.sharedManager.LogError("Player prefs download refused " + why + ": " + JsonTree.Write(entry) + "; nothing of the server's copy is stored");
        return false;
    }
}
