using Frelvik.Platform.Core;
using Frelvik.Platform.Hashing;

namespace Frelvik.Platform.Content;

/// <summary>
/// The device cache of downloaded bundles: one zip archive per bundle name and version, under
/// <c>{root}/{name}/{version}.bundle</c>, with the archive's SHA-256 beside it when the server gave
/// one. Which versions are wanted, who holds a bundle and when to fetch are the caller's business;
/// this class only stores, checks, opens and drops. Thread-safe for distinct names; fetches complete
/// on a pool thread, so callers hand results to the loop themselves (a routine can yield the task).
/// </summary>
public sealed class BundleCache
{
    private readonly string root;
    private readonly IBundleDownloader downloader;
    private readonly EngineLog log;

    public BundleCache(string root, IBundleDownloader downloader, EngineLog log)
    {
        this.root = Path.GetFullPath(root);
        this.downloader = downloader;
        this.log = log;
        Directory.CreateDirectory(this.root);
    }

    public string Root => root;

    /// <summary>True when this version of the bundle is on the device.</summary>
    public bool IsCached(string name, int version) => TryArchivePath(name, version, out var path) && File.Exists(path);

    /// <summary>The cached versions of a bundle, lowest first.</summary>
    public IReadOnlyList<int> CachedVersions(string name)
    {
        if (!AssetPath.IsPlainName(name) || !Directory.Exists(Path.Combine(root, name)))
        {
            return [];
        }

        return Directory.EnumerateFiles(Path.Combine(root, name), "*.bundle")
            .Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), out var v) ? v : -1)
            .Where(v => v >= 0)
            .Order()
            .ToList();
    }

    /// <summary>
    /// Downloads a version into the cache. The archive must be a readable zip whose every entry name
    /// is safe, and must match <paramref name="expectedSha256"/> (hex) when given; otherwise nothing
    /// is cached and the result says why.
    /// </summary>
    public async Task<BundleFetchResult> FetchAsync(string name, int version, Uri url, IProgress<float>? progress = null, string? expectedSha256 = null, CancellationToken cancellationToken = default)
    {
        if (!TryArchivePath(name, version, out var target))
        {
            return Fail($"Bundle name '{name}' or version {version} is not valid.");
        }

        var temp = target + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            await using (var file = File.Create(temp))
            {
                await downloader.DownloadAsync(url, file, progress, cancellationToken).ConfigureAwait(false);
            }

            var hash = HashFile(temp);
            if (expectedSha256 is not null && !string.Equals(hash, expectedSha256.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                return Fail($"Bundle '{name}' v{version} does not match its checksum; refused.");
            }

            var problem = BundleArchive.Validate(temp);
            if (problem is not null)
            {
                return Fail($"Bundle '{name}' v{version} refused: {problem}");
            }

            File.Move(temp, target, overwrite: true);
            if (expectedSha256 is not null)
            {
                File.WriteAllText(target + ".sha256", hash);
            }

            return BundleFetchResult.Ok;
        }
        catch (Exception ex) when (ex is not OperationCanceledException || !cancellationToken.IsCancellationRequested)
        {
            return Fail($"Bundle '{name}' v{version} download failed: {ex.Message}");
        }
        catch (OperationCanceledException)
        {
            return BundleFetchResult.Failed($"Bundle '{name}' v{version} download cancelled.");
        }
        finally
        {
            TryDelete(temp);
        }
    }

    /// <summary>Removes one cached version (archive and checksum).</summary>
    public void Drop(string name, int version)
    {
        if (TryArchivePath(name, version, out var path))
        {
            TryDelete(path);
            TryDelete(path + ".sha256");
        }
    }

    /// <summary>
    /// Opens a cached version for loading; null (logged) when it is missing, unreadable, names an
    /// unsafe entry or no longer matches the checksum it was fetched with.
    /// </summary>
    public Bundle? Open(string name, int version)
    {
        if (!TryArchivePath(name, version, out var path) || !File.Exists(path))
        {
            log.Error($"Bundle '{name}' v{version} is not cached.");
            return null;
        }

        var hashFile = path + ".sha256";
        if (File.Exists(hashFile) && !string.Equals(File.ReadAllText(hashFile).Trim(), HashFile(path), StringComparison.OrdinalIgnoreCase))
        {
            log.Error($"Cached bundle '{name}' v{version} was changed after download; refused.");
            return null;
        }

        try
        {
            return new Bundle(name, version, new BundleArchive(File.ReadAllBytes(path)), log);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException)
        {
            log.Error($"Cached bundle '{name}' v{version} cannot be opened: {ex.Message}");
            return null;
        }
    }

    private static string HashFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(Sha256.HashData(stream));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A file still open elsewhere is left for the next clean-up.
        }
    }

    private bool TryArchivePath(string name, int version, out string path)
    {
        path = string.Empty;
        if (!AssetPath.IsPlainName(name) || version < 0)
        {
            return false;
        }

        path = AssetPath.Combine(root, $"{name}/{version}.bundle");
        return true;
    }

    private BundleFetchResult Fail(string error)
    {
        log.Error(error);
        return BundleFetchResult.Failed(error);
    }
}
