using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The store transactions last credited to the player, kept under <see cref="KEY"/> as a JSON list
/// of texts, oldest first, at most <see cref="MAX_KEPT"/>. The key is one of the synced values, so a
/// settings store restored from the server's copy knows what that copy already holds and a store's
/// delivery of one of them again is only confirmed. Older transactions fall off the list; the
/// server's "validated before" answer still keeps them from being credited again.
/// </summary>
public static class CreditedPurchases
{
    public const string KEY = "CreditedPurchases";

    /// <summary>How many transactions the list keeps (a store transaction id is a few dozen characters).</summary>
    public const int MAX_KEPT = 50;

    public static bool Contains(string transactionId) => Read().Contains(transactionId, StringComparer.Ordinal);

    /// <summary>Adds the transaction as the newest, dropping the oldest past <see cref="MAX_KEPT"/>; one already listed is left where it is.</summary>
    public static void Add(string transactionId)
    {
        ArgumentNullException.ThrowIfNull(transactionId);
        var list = Read();
        if (list.Contains(transactionId, StringComparer.Ordinal))
        {
            return;
        }

        list.Add(transactionId);
        var kept = new JsonArray([.. list.Skip(Math.Max(0, list.Count - MAX_KEPT)).Select(id => (JsonNode?)JsonValue.Create(id))]);
        PlayerPreferencesWriter.SetString(KEY, JsonTree.Write(kept));
    }

    /// <summary>The listed transactions, oldest first; empty when the key is missing or its text is not a list of texts (logged).</summary>
    public static List<string> Read()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.HasKey(KEY))
        {
            return [];
        }

        if (JsonTree.Parse(PlayerPreferencesWriter.GetString(KEY), out var error) is not JsonArray items || !items.All(item => item.IsString()))
        {
            // The per-transaction marks of this store still hold; the next credit writes a readable list.
            LogManager.sharedManager.LogError($"CreditedPurchases: the stored list is not readable ({error ?? "not a list of texts"}); it reads as empty");
            return [];
        }

        return [.. items.Select(item => item.ReadString())];
    }
}
