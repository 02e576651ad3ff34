using System.Text;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Content;

/// <summary>
/// Pictures by URL: from the response cache on the device when fetched before, else downloaded
/// (and stored). Requests for a URL being fetched join that fetch, so each picture is fetched
/// once however many ask for it; all its requesters get the same picture. A picture of 8 × 8
/// pixels counts as not loaded. The cache is trimmed to 14 days and 100 MiB when the run ends.
/// Requests come from the loop thread; the pending map is guarded by a re-entrant lock.
/// </summary>
public sealed partial class CachingManager
{
    public const long MAX_CACHE_BYTES = 104857600;
    public static readonly TimeSpan MaxCacheAge = TimeSpan.FromDays(14);

    private readonly object gate = new();
    private readonly Dictionary<string, CachingManagerDownloadRequests> currentlyLoading = new(StringComparer.Ordinal);
    private readonly ResponseCache cache;
    private readonly IHttpTransport transport;
    private readonly string? dataFolder;

    public CachingManager(ResponseCache cache, IHttpTransport transport, string? dataFolder = null)
    {
        this.cache = cache ?? throw new ArgumentNullException(nameof(cache));
        this.transport = transport ?? throw new ArgumentNullException(nameof(transport));
        this.dataFolder = dataFolder;
    }

    /// <summary>Where the manager of this run is kept.</summary>
    public static readonly ServiceSlot<CachingManager> Slot = new("CachingManager.globalCachingManager");

    /// <summary>The manager of this run; null until the host installs one (a run without a cache folder has none).</summary>
    public static CachingManager? globalCachingManager => Slot.ValueOrNull;

    public static CachingManager? SharedCachingManager() => globalCachingManager;

    /// <summary>
    /// The manager of this run, made on first use when the host installed none (a run without a data
    /// folder): its pictures are then cached in a folder of the system's temporary folder and fetched
    /// over the server connection's transport. Null only when there is no server connection either.
    /// </summary>
    public static CachingManager? instance
    {
        get
        {
            if (globalCachingManager is { } installed)
            {
                return installed;
            }

            if (ServerConnection.Instance is not { } connection)
            {
                return null;
            }

            var folder = Path.Combine(Path.GetTempPath(), "frelvik-pictures-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var made = new CachingManager(new ResponseCache(folder), connection.Transport);
            Slot.Install(made);
            return made;
        }
    }

    /// <summary>
    /// The picture in the file at <paramref name="path"/> (PNG or JPEG), read whole and decoded;
    /// null with a logged error when the file cannot be read or holds no picture.
    /// </summary>
    public Picture? LoadImageFromCache(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogManager.sharedManager.LogError("could not read cached image: " + path + ": " + e.Message);
            return null;
        }

        var picture = Engine.Current.Pictures.Decode(path, bytes);
        if (picture == null)
        {
            LogManager.sharedManager.LogError("cached image is not a picture: " + path);
        }

        return picture;
    }

    /// <summary>True while <paramref name="url"/> is being fetched.</summary>
    public bool IsLoading(string url)
    {
        lock (gate)
        {
            return currentlyLoading.ContainsKey(url);
        }
    }

    /// <summary>The legacy check: a file "asset&lt;hash of the URL&gt;" in the data folder (nothing writes such files).</summary>
    public bool hasImageInCache(string imageURL) =>
        dataFolder != null && imageURL != null && File.Exists(Path.Combine(dataFolder, "asset" + LegacyHash(imageURL).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Deletes cached pictures older than 14 days, then the oldest until at most <paramref name="maxBytes"/> (100 MiB) remain.</summary>
    public void TrimCache(DateTime nowUtc, long maxBytes = MAX_CACHE_BYTES)
    {
        var entries = cache.List().ToList();
        foreach (var old in entries.Where(e => nowUtc - e.StoredUtc > MaxCacheAge).ToList())
        {
            cache.Delete(old.Url);
            entries.Remove(old);
        }

        var total = entries.Sum(e => e.Size);
        foreach (var entry in entries.TakeWhile(_ => total > maxBytes))
        {
            cache.Delete(entry.Url);
            total -= entry.Size;
        }
    }

    private static int LegacyHash(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash = (hash ^ b) * 16777619u;
        }

        return unchecked((int)hash);
    }

    private static bool IsValid(Picture? picture) => picture != null && !(picture.Width == 8 && picture.Height == 8);
}
