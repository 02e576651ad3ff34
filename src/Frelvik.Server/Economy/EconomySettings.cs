using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Lobby;

namespace Frelvik.Server.Economy;

/// <summary>
/// The economy the server hands out with "getAppSettings.php": modifiers, bet ladder, premium
/// bets, balance tiers and tier-up values, loyalty tiers with the current reset, and the club
/// limits; also the lobby's settings. Read from a JSON file at start (the built-in <c>economy-settings.json</c> when no
/// path is given) and checked whole: a file that breaks a rule stops the start with a message
/// naming the fault, so the game never gets a reply it would refuse. The file's top level is the
/// product's; its optional "apps" object holds one section per sibling app ("appid" of the
/// requests), each key of which replaces the product's key of that name for that app.
/// </summary>
internal sealed class EconomySettings
{
    private const string BuiltInResource = "Frelvik.Server.Economy.economy-settings.json";

    private EconomySettings(JsonObject reply, JsonArray loyaltyTiers, string? resetDate, JsonObject clubs, LobbySettings lobby)
    {
        Lobby = lobby;
        Reply = reply;
        LoyaltyTiers = loyaltyTiers;
        ResetDate = resetDate;
        ClubDefinitions = clubs;
        RenderedReply = [.. reply.Select(p => (p.Key, PreRenderedJson.Of(p.Value)))];
        RenderedLoyaltyTiers = PreRenderedJson.Of(loyaltyTiers);
        RenderedClubDefinitions = PreRenderedJson.Of(clubs);
        RenderedAppSettings = RenderedAppSettings.Of(RenderedReply, RenderedLoyaltyTiers, resetDate, RenderedClubDefinitions);
    }

    /// <summary>The whole "getAppSettings.php" reply rendered but for the player's own values; null when it must be built as an object.</summary>
    public RenderedAppSettings? RenderedAppSettings { get; }

    /// <summary>The reply fields taken over as they are (modifiers and tables).</summary>
    public JsonObject Reply { get; }

    /// <summary>The loyalty tiers in the game's form: every value as text, flags as "1" or "0".</summary>
    public JsonArray LoyaltyTiers { get; }

    /// <summary>The current loyalty reset (its date text); each player is told to reset once per value. None: no reset.</summary>
    public string? ResetDate { get; }

    /// <summary>The club limits in the game's form: the three integers as texts.</summary>
    public JsonObject ClubDefinitions { get; }

    /// <summary><see cref="Reply"/>'s fields in order, each rendered once for the replies.</summary>
    public IReadOnlyList<(string Key, PreRenderedJson Value)> RenderedReply { get; }

    /// <summary><see cref="LoyaltyTiers"/> rendered once for the replies.</summary>
    public PreRenderedJson RenderedLoyaltyTiers { get; }

    /// <summary><see cref="ClubDefinitions"/> rendered once for the replies.</summary>
    public PreRenderedJson RenderedClubDefinitions { get; }

    /// <summary>The trail's reward factors (the file's "trailRewards" object; without it 0.3 and 1).</summary>
    public TrailRewardSettings Trail { get; private set; } = TrailRewardSettings.Default;

    /// <summary>The sibling trail's reward factors (the file's "yaltorTrailRewards" object; without it 0.3 and 1).</summary>
    public TrailRewardSettings SiblingTrail { get; private set; } = TrailRewardSettings.Default;

    /// <summary>What the lobby endpoints answer (the file's "lobby" object).</summary>
    public LobbySettings Lobby { get; }

    /// <summary>The sibling apps' settings by app id (the file's "apps" sections, each merged over the product's).</summary>
    public IReadOnlyDictionary<string, EconomySettings> Apps { get; private set; } = new Dictionary<string, EconomySettings>(StringComparer.Ordinal);

    /// <summary>The settings of the app <paramref name="appId"/>; false with the product's for an id without a section.</summary>
    public bool TryGetApp(string? appId, out EconomySettings settings)
    {
        if (appId is not null && Apps.TryGetValue(appId, out var own))
        {
            settings = own;
            return true;
        }

        settings = this;
        return false;
    }

    /// <summary>Reads and checks the file at <paramref name="path"/> (none: the built-in file); throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static EconomySettings Load(string? path)
    {
        var source = path ?? "built-in economy settings";
        string text;
        try
        {
            text = path == null ? ReadBuiltIn() : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"economy settings '{source}' cannot be read: {ex.Message}", ex);
        }

        try
        {
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException("the file holds no JSON object");
            var apps = json["apps"];
            json.Remove("apps");
            var settings = Read(json);
            if (apps is not null)
            {
                var sections = new Dictionary<string, EconomySettings>(StringComparer.Ordinal);
                foreach (var (appId, section) in apps as JsonObject ?? throw EconomySettingsRules.Bad("apps", "an object of app sections"))
                {
                    if (section is not JsonObject own || own.ContainsKey("apps"))
                    {
                        throw EconomySettingsRules.Bad("apps." + appId, "an object of settings without \"apps\"");
                    }

                    var merged = (JsonObject)json.DeepClone();
                    foreach (var (key, value) in own)
                    {
                        merged[key] = value?.DeepClone();
                    }

                    try
                    {
                        sections[appId] = Read(merged);
                    }
                    catch (InvalidDataException ex)
                    {
                        throw new InvalidDataException($"app \"{appId}\": {ex.Message}", ex);
                    }
                }

                settings.Apps = sections;
            }

            return settings;
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"economy settings '{source}' are unusable: {ex.Message}", ex);
        }
    }

    private static EconomySettings Read(JsonObject json)
    {
        var settings = EconomySettingsRules.Check(json, (reply, tiers, reset, clubs, lobby) => new EconomySettings(reply, tiers, reset, clubs, lobby));
        settings.Trail = json["trailRewards"] is { } trail ? TrailRewardSettings.Read(trail) : TrailRewardSettings.Default;
        settings.SiblingTrail = json["yaltorTrailRewards"] is { } sibling ? TrailRewardSettings.Read(sibling, "yaltorTrailRewards") : TrailRewardSettings.Default;
        return settings;
    }

    internal static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string ReadBuiltIn()
    {
        using var stream = typeof(EconomySettings).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in economy settings are missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
