using System.Text;
using Frelvik.Platform.Hashing;

namespace Frelvik.Platform.Images;

/// <summary>One stored response: its URL, size and when it was stored.</summary>
public readonly record struct CachedResponse(string Url, long Size, DateTime StoredUtc);

/// <summary>
/// Downloaded responses (pictures) on disk, keyed by URL: <c>{root}/{sha256(url)}.bin</c> with the
/// URL beside it in a ".url" file. Writes go through a temporary file and a rename, so a reader never
/// sees half a picture. Joining requests and trimming are the game's picture cache's work; this only
/// stores, reads, lists and deletes. Safe from any thread.
/// </summary>
public sealed class ResponseCache
{
    private readonly string root;

    public ResponseCache(string root)
    {
        this.root = Path.GetFullPath(root);
        Directory.CreateDirectory(this.root);
    }

    public void Store(string url, ReadOnlySpan<byte> body)
    {
        var path = PathOf(url);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".part";
        File.WriteAllBytes(temp, body.ToArray());
        File.WriteAllText(Path.ChangeExtension(path, ".url"), url);
        File.Move(temp, path, overwrite: true);
    }

    public bool TryRead(string url, out byte[] body)
    {
        try
        {
            body = File.ReadAllBytes(PathOf(url));
            return true;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            body = [];
            return false;
        }
    }

    public bool Contains(string url) => File.Exists(PathOf(url));

    public void Delete(string url)
    {
        var path = PathOf(url);
        File.Delete(path);
        File.Delete(Path.ChangeExtension(path, ".url"));
    }

    /// <summary>Every stored response, oldest first (the order a trim removes them in).</summary>
    public IReadOnlyList<CachedResponse> List()
    {
        var entries = new List<CachedResponse>();
        foreach (var file in Directory.EnumerateFiles(root, "*.bin"))
        {
            var urlFile = Path.ChangeExtension(file, ".url");
            if (File.Exists(urlFile))
            {
                var info = new FileInfo(file);
                entries.Add(new CachedResponse(File.ReadAllText(urlFile), info.Length, info.LastWriteTimeUtc));
            }
        }

        return entries.OrderBy(e => e.StoredUtc).ToList();
    }

    private string PathOf(string url) =>
        Path.Combine(root, Convert.ToHexStringLower(Sha256.HashData(Encoding.UTF8.GetBytes(url))) + ".bin");
}
