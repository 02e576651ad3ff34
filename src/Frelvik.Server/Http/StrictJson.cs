using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Http;

/// <summary>
/// Reads a JSON text that a player sent inside a form field ("entrys", an extra pack's
/// document). Text that is no JSON at all is reported as such and each caller falls back as
/// for a missing value. JSON that two readers could take two ways is refused outright
/// (<see cref="RequestRefusedException"/>, 400): a key twice in one object (which value wins
/// depends on the reader) or a string escape that names half of a surrogate pair (no reader
/// can turn it into text). Such a text is never stored, so it can never fail a later download.
/// </summary>
internal static class StrictJson
{
    /// <summary>
    /// False when <paramref name="text"/> is no JSON (or is empty); true with the parsed node
    /// otherwise (null for the literal null). <paramref name="field"/> names the field in the refusal.
    /// </summary>
    public static bool TryParse(string? text, string field, out JsonNode? node)
    {
        node = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            Check(document.RootElement, field);
        }

        node = JsonNode.Parse(text);
        return true;
    }

    private static void Check(JsonElement element, string field)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    if (!names.Add(ReadText(() => property.Name, field)))
                    {
                        throw RequestRefusedException.BadRequest($"{field} holds a key twice in one object");
                    }

                    Check(property.Value, field);
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    Check(item, field);
                }

                break;
            case JsonValueKind.String:
                ReadText(element.GetString, field);
                break;
        }
    }

    private static string ReadText(Func<string?> read, string field)
    {
        try
        {
            return read() ?? string.Empty;
        }
        catch (InvalidOperationException)
        {
            throw RequestRefusedException.BadRequest($"{field} holds a text with half of a surrogate pair");
        }
    }
}
