using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Logging;

namespace Frelvik.Server.Ads;

/// <summary>
/// The ads module's settings file (JSON, <see cref="Hosting.GameServerOptions.AdsFilePath"/>; the built-in
/// "ads-settings.json" without one): one section per endpoint, each read by its own handler, so an endpoint
/// adds its section without touching the others. A file is read at each request, so it may be edited
/// while the server runs; a file that cannot be read serves empty sections (logged).
/// <code>
/// {"shouldDisplayAds": true,
///  "adNetworks": {"default": ["Korvane", "FBAudience", "Chartboost"], "Level Up": [...]},
///  "interstitials": {"default": [{"interstitial_image_url", "ad_url", "to_app_id"}], "Level Up": [...]},
///  "slidingAds": [{"ad_image_url", "ad_url", "ad_duration"}],
///  "adUrl": {"adUrl", "action", "app_id"}}
/// </code>
/// </summary>
internal static class AdsSettings
{
    public const string Category = "ads";

    private const string BuiltInResource = "Frelvik.Server.Ads.ads-settings.json";

    private static readonly Lazy<string> BuiltInText = new(ReadBuiltIn);

    /// <summary>The whole settings object: the file's when a path is given, else the built-in one; empty when the file cannot be read (logged).</summary>
    public static JsonObject Read(string? path, ServerLog log)
    {
        string text;
        try
        {
            text = path is null ? BuiltInText.Value : File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warn(Category, $"the ads file cannot be read ({error.Message}); no house ads are served");
            return [];
        }

        try
        {
            if (JsonNode.Parse(text) is JsonObject settings)
            {
                return settings;
            }
        }
        catch (JsonException error)
        {
            log.Warn(Category, $"the ads file is not JSON ({error.Message}); no house ads are served");
            return [];
        }

        log.Warn(Category, "the ads file is no JSON object; no house ads are served");
        return [];
    }

    /// <summary>The list of a per-placement section: the placement's own entry, else its "default" one; null when neither is an array.</summary>
    public static JsonArray? ForPlacement(JsonObject settings, string section, string placement) =>
        settings[section] is JsonObject byPlacement
            ? (placement.Length > 0 && byPlacement[placement] is JsonArray own ? own : byPlacement["default"] as JsonArray)
            : null;

    private static string ReadBuiltIn()
    {
        using var stream = typeof(AdsSettings).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in ads settings are missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
