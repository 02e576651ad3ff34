using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Rewards;

namespace Frelvik.Server.Modules;

/// <summary>
/// The rewards file's "collectors" (the daily bonus, hourly collect and instant gift cycles,
/// <see cref="CollectorsSettings"/>). Read at start (the built-in <c>rewards-settings.json</c> when no
/// path is given, or when the file has no "collectors") and checked whole: a file that breaks a rule
/// stops the start with a message naming the fault, and an unknown key is refused (a misspelt one
/// would silently do nothing). The file's inbox sections are <see cref="RewardsSettings"/>'s, read at
/// each request.
/// </summary>
internal sealed class CollectorsSettingsFile
{
    private const string BuiltInResource = "Frelvik.Server.Rewards.rewards-settings.json";

    private CollectorsSettingsFile(CollectorsSettings collectors)
    {
        Collectors = collectors;
    }

    /// <summary>The three collector cycles and the ladder their claims are multiplied by.</summary>
    public CollectorsSettings Collectors { get; }

    /// <summary>Reads and checks the file at <paramref name="path"/> (none: the built-in file); throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static CollectorsSettingsFile Load(string? path)
    {
        // The same file's inbox sections are read at each request, so it may come after the start: no
        // file at the path yet takes the built-in cycles, as a file without "collectors" does.
        if (path != null && !File.Exists(path))
        {
            path = null;
        }

        var source = path ?? "built-in rewards settings";
        string text;
        try
        {
            text = path == null ? ReadBuiltIn() : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"rewards settings '{source}' cannot be read: {ex.Message}", ex);
        }

        try
        {
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException("the file holds no JSON object");
            return Check(json);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"rewards settings '{source}' are unusable: {ex.Message}", ex);
        }
    }

    private static CollectorsSettingsFile Check(JsonObject json)
    {
        CollectorsSettings? collectors = null;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "collectors": collectors = CollectorsSettings.Read(value); break;
                case "Messages" or "SpecialGifts" or "LinkGifts" or "FriendsGifts" or "SocialGifts" or "DailyClubGift": break;
                default: throw new InvalidDataException($"unknown key \"{key}\"");
            }
        }

        return new CollectorsSettingsFile(collectors ?? Load(null).Collectors);
    }

    private static string ReadBuiltIn()
    {
        using var stream = typeof(CollectorsSettingsFile).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in rewards settings are missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
