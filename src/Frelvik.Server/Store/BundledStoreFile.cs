using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Store;

/// <summary>
/// The bundled store the server offers ("SlotFrelvik/BundledStore/getBundledStoreData.php"): the
/// store type, the version of the store's content bundle, its background picture (a file of the
/// content folder, sent as this server's address of it, or an address of its own) and the packs in
/// position and layer order. Read from a JSON file at start (the built-in <c>bundled-store.json</c>
/// when no path is given) and checked whole against the coin store (<see cref="BundledStoreRules"/>):
/// a file that breaks a rule stops the start with a message naming the fault.
/// </summary>
internal sealed class BundledStoreFile
{
    private const string BuiltInResource = "Frelvik.Server.Store.bundled-store.json";

    internal BundledStoreFile(string appId, string storeType, string version, string backgroundImage, IReadOnlyList<BundledPack> packs)
    {
        AppId = appId;
        StoreType = storeType;
        Version = version;
        BackgroundImage = backgroundImage;
        Packs = [.. packs.OrderBy(p => p.Position).ThenBy(p => p.Layer)];
    }

    public string AppId { get; }

    public string StoreType { get; }

    /// <summary>The version of the store's content bundle ("bundledStoreVersion"), a text holding an integer.</summary>
    public string Version { get; }

    /// <summary>A content file name, or an "http://" or "https://" address.</summary>
    public string BackgroundImage { get; }

    /// <summary>The packs by position, then layer.</summary>
    public IReadOnlyList<BundledPack> Packs { get; }

    /// <summary>The gift offered for <paramref name="startDate"/> at <paramref name="now"/>: a visible gift whose start date is that instant; none otherwise.</summary>
    public BundledPack? GiftFor(DateTimeOffset startDate, DateTimeOffset now) =>
        Packs.FirstOrDefault(p => p.IsGift && p.Visible && p.StartAt(now) == startDate);

    /// <summary>Dates travel as ISO 8601 in UTC to the second, "2026-12-31T00:00:00Z".</summary>
    public static string DateText(DateTimeOffset date) => date.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>A date text as the game may send it back: any invariant date-time, read as UTC when it names no zone; none when it is no date.</summary>
    public static DateTimeOffset? ParseDate(string? text) =>
        text is { Length: > 0 and <= 64 }
        && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : null;

    /// <summary>Reads and checks the file at <paramref name="path"/> (none: the built-in file) against <paramref name="coinStore"/> and the tiers of <paramref name="economy"/>; throws <see cref="InvalidDataException"/> naming the fault.</summary>
    public static BundledStoreFile Load(string? path, CoinStoreCatalogue coinStore, Economy.EconomySettings economy)
    {
        var source = path ?? "built-in bundled store";
        string text;
        try
        {
            text = path == null ? ReadBuiltIn() : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"bundled store file '{source}' cannot be read: {ex.Message}", ex);
        }

        try
        {
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException("the file holds no JSON object");
            return BundledStoreRules.Check(json, coinStore, economy);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"bundled store file '{source}' is unusable: {ex.Message}", ex);
        }
    }

    private static string ReadBuiltIn()
    {
        using var stream = typeof(BundledStoreFile).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new IOException("the built-in bundled store is missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
