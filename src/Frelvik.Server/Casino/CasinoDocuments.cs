using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;

namespace Frelvik.Server.Casino;

/// <summary>
/// What the server keeps of the casino builder's documents: a copy is kept only when its change
/// counter is a 64-bit integer above the stored copy's and its document is a JSON object within
/// its size cap, so a stale or replayed upload never replaces a newer copy. The server checks
/// shapes only; what a document holds stays the device's.
/// </summary>
internal static class CasinoDocuments
{
    /// <summary>The largest casino document kept (UTF-8 bytes of its text).</summary>
    public const int MaxCasinoDocumentBytes = 512 * 1024;

    /// <summary>The largest crate storage document kept (UTF-8 bytes of its text); four units fit in about a kilobyte.</summary>
    public const int MaxStorageDocumentBytes = 16 * 1024;

    /// <summary>The most characters of a leaderboard name.</summary>
    public const int MaxNameLength = 24;

    /// <summary>The name of a casino whose player gave none.</summary>
    public const string PlaceholderName = "placeholder";

    /// <summary>A counter as sent: decimal text of a 64-bit integer (an optional minus sign, digits only).</summary>
    public static bool TryCounter(string? text, out long counter) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out counter);

    /// <summary>
    /// The document as a JSON object when <paramref name="text"/> is one within <paramref name="maxBytes"/>;
    /// null otherwise. JSON that reads two ways throws <see cref="RequestRefusedException"/> (a 400).
    /// </summary>
    public static JsonObject? ReadDocument(string? text, string field, int maxBytes)
    {
        if (text is null || Encoding.UTF8.GetByteCount(text) > maxBytes)
        {
            return null;
        }

        return StrictJson.TryParse(text, field, out var node) ? node as JsonObject : null;
    }

    /// <summary>
    /// Why a casino pack upload is not kept, or null when it is: its "casinoEventCounter" must be
    /// a 64-bit integer above the one of the stored pack (<paramref name="storedFields"/>, its
    /// fields JSON; none stored, or a stored pack without a readable counter, takes any counter)
    /// and its "casinoDataJson" a JSON object within the cap.
    /// </summary>
    public static string? CasinoPackRefusal(JsonObject fields, string? storedFields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (!TryCounter(Text(fields, "casinoEventCounter"), out var counter))
        {
            return "bad_casino_counter";
        }

        if (ReadDocument(Text(fields, "casinoDataJson"), "casinoDataJson", MaxCasinoDocumentBytes) is null)
        {
            return "bad_casino_document";
        }

        return StoredCounter(storedFields) is { } stored && counter <= stored ? "stale_casino_counter" : null;
    }

    /// <summary>
    /// A leaderboard name as it is kept and shown: plain text of at most <see cref="MaxNameLength"/>
    /// characters (no control characters, no half of a surrogate pair left at the cut, trimmed),
    /// <see cref="PlaceholderName"/> when nothing is left.
    /// </summary>
    public static string PlainName(string? name)
    {
        var kept = new StringBuilder(MaxNameLength);
        foreach (var rune in (name ?? string.Empty).EnumerateRunes())
        {
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029)
            {
                continue;
            }

            if (kept.Length + rune.Utf16SequenceLength > MaxNameLength)
            {
                break;
            }

            kept.Append(rune.ToString());
        }

        var plain = kept.ToString().Trim();
        return plain.Length == 0 ? PlaceholderName : plain;
    }

    private static long? StoredCounter(string? storedFields)
    {
        if (storedFields is null)
        {
            return null;
        }

        try
        {
            return StrictJson.TryParse(storedFields, "a stored pack", out var node) && node is JsonObject stored
                && TryCounter(Text(stored, "casinoEventCounter"), out var counter) ? counter : null;
        }
        catch (RequestRefusedException)
        {
            // A stored pack that reads two ways holds no counter a new upload must beat.
            return null;
        }
    }

    private static string? Text(JsonObject fields, string name) =>
        fields[name] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
