using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Rewards;

namespace Frelvik.Server.Modules;

/// <summary>
/// The rewards settings file: "collectors" (the daily bonus, hourly collect and instant gift
/// cycles, <see cref="CollectorsSettings"/>). Read at start (the built-in <c>rewards-settings.json</c>
/// when no path is given) and checked whole: a file that breaks a rule stops the start with a
/// message naming the fault, and an unknown key is refused (a misspelt one would silently do nothing).
/// </summary>
internal sealed class RewardsSettings
{
    private const string BuiltInResource = "Frelvik.Server.Rewards.rewards-settings.json";

    private RewardsSettings(CollectorsSettings collectors)
    {
        Collectors = collectors;
    }

    /// <summary>The three collector cycles and the ladder their claims are multiplied by.</summary>
    public CollectorsSettings Collectors { get; }

    /// <summary>Reads and checks the file at <paramref name="path"/> (none: the built-in file); throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static RewardsSettings Load(string? path)
    {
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

    private static RewardsSettings Check(JsonObject json)
    {
        CollectorsSettings? collectors = null;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "collectors": collectors = CollectorsSettings.Read(value); break;
                default: throw new InvalidDataException($"unknown key \"{key}\"");
            }
        }

        return new RewardsSettings(collectors ?? throw new InvalidDataException("\"collectors\" must be present"));
    }

    private static string ReadBuiltIn()
    {
        using var stream = typeof(RewardsSettings).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in rewards settings are missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
