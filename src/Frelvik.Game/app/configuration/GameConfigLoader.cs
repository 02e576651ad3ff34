using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.App.Configuration;

/// <summary>
/// Reads a build file (JSON; keys are the names of <see cref="GameConfigValues"/>, enumerations
/// by name). A missing, unreadable or malformed file, an unknown key or an empty bundle list is
/// logged as one error naming the file and the fault, and the built-in values are used instead.
/// </summary>
public static class GameConfigLoader
{
    /// <summary>This build's file, copied beside the program.</summary>
    public const string BUILD_FILE = "builds/frelvik.json";

    // The readers are generated at build time (GameConfigJson), so the file is read the same
    // in a program compiled ahead of time, which has no reflection-based serializer. Every
    // enumeration the file holds is listed here, read by name only.
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = GameConfigJson.Default,
        Converters =
        {
            new JsonStringEnumConverter<AssetBundleType>(allowIntegerValues: false),
            new JsonStringEnumConverter<eCoinStoreServiceType>(allowIntegerValues: false),
            new JsonStringEnumConverter<eIOSLaunchScreenType>(allowIntegerValues: false),
            new JsonStringEnumConverter<eRateUsEvents>(allowIntegerValues: false),
            new JsonStringEnumConverter<eSpinResultType>(allowIntegerValues: false),
            new JsonStringEnumConverter<eSpecialGiftType>(allowIntegerValues: false),
        },
    };

    /// <summary>The enumerations the build file's reader reads by name.</summary>
    internal static IEnumerable<Type> EnumerationsReadByName =>
        Options.Converters.Select(c => c.GetType().GetGenericArguments()[0]);

    /// <summary>The path of this build's file in the program's folder.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, BUILD_FILE);

    /// <summary>The values of the file at <paramref name="path"/>, or the built-in values after logging why not.</summary>
    public static GameConfigValues Load(string path, Action<string> logError)
    {
        ArgumentNullException.ThrowIfNull(logError);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            logError($"build file '{path}' could not be read ({ex.Message}); using the built-in configuration");
            return BuiltIn();
        }

        var problem = Parse(text, out var values);
        if (problem != null)
        {
            logError($"build file '{path}' is unusable: {problem}; using the built-in configuration");
            return BuiltIn();
        }

        return values!;
    }

    /// <summary>Null and the values when <paramref name="text"/> is a usable build file, else what is wrong with it.</summary>
    public static string? Parse(string text, out GameConfigValues? values)
    {
        values = null;
        try
        {
            values = JsonSerializer.Deserialize(text, (JsonTypeInfo<GameConfigValues>)Options.GetTypeInfo(typeof(GameConfigValues)));
        }
        catch (JsonException ex)
        {
            return "malformed or mistyped JSON: " + ex.Message;
        }

        if (values == null)
        {
            return "the file holds no configuration object";
        }

        if (values.AssetBundles.Count == 0 || values.AssetBundles.Exists(b => b == null || string.IsNullOrEmpty(b.name)))
        {
            values = null;
            return "\"AssetBundles\" must list at least one bundle, each with a name";
        }

        return null;
    }

    /// <summary>The product's own app id; every other id is a sibling app with its own data folder.</summary>
    public const string PRODUCT_APP_ID = "frelvikparty";

    /// <summary>
    /// The name of an app's data folder: "frelvik" for the product (or an unreadable id),
    /// "frelvik-APPID" for a sibling app. Only ids of lower-case letters, digits and '_' name a
    /// folder of their own, so a build file cannot point the data elsewhere.
    /// </summary>
    public static string DataFolderName(string? appId) =>
        string.IsNullOrEmpty(appId) || appId == PRODUCT_APP_ID || appId.Length > 64 || !appId.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_')
            ? Frelvik.Platform.Storage.DataFolders.AppFolderName
            : Frelvik.Platform.Storage.DataFolders.AppFolderName + "-" + appId;

    /// <summary>
    /// The "app_id" of the build file at <paramref name="path"/>, read before anything else starts
    /// (the data folder depends on it); null when the file or the key cannot be read, which the full
    /// read then reports.
    /// </summary>
    public static string? ReadAppId(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(nameof(GameConfigValues.app_id), out var id)
                && id.ValueKind == JsonValueKind.String
                ? id.GetString()
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The configuration used when the build file is unusable: this product's identity and its
    /// three built-in stages (the login stage, the Facebook login stage it opens and the lobby that opens), everything else at its default.
    /// </summary>
    public static GameConfigValues BuiltIn() => new()
    {
        app_id = PRODUCT_APP_ID,
        app_name = "Frelvik",
        UNIVERSAL_APP_VERSION = "2.0",
        AssetBundles =
        [
            new AssetBundleConfiguration { name = "connectionstage", version = 0, assetBundleType = AssetBundleType.Prefab },
            new AssetBundleConfiguration { name = "facebookloginstage", version = 0, assetBundleType = AssetBundleType.Prefab },
            new AssetBundleConfiguration { name = "lobby", version = 0, assetBundleType = AssetBundleType.Lobby },
        ],
        stageRequirements =
        [
            new StageRequirements { stageName = "connectionstage", requiredAssetBundles = ["connectionstage"] },
            new StageRequirements { stageName = "facebookloginstage", requiredAssetBundles = ["facebookloginstage"] },
            new StageRequirements { stageName = "lobby", requiredAssetBundles = ["lobby"] },
        ],
    };
}
