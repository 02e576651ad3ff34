using System.IO.Compression;

namespace Frelvik.Platform.Content;

/// <summary>
/// Packs a folder into a bundle archive: every file under it, by its '/'-separated relative
/// name, in ordinal order with a fixed date, so the same sources always give the same bytes (and
/// the same SHA-256). Refuses a name that breaks <see cref="AssetPath"/>'s rule.
/// </summary>
public static class BundleWriter
{
    private static readonly DateTimeOffset FixedDate = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(string folder)
    {
        var root = Path.GetFullPath(folder);
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => (Name: Path.GetRelativePath(root, f).Replace('\\', '/'), Path: f))
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .ToList();
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, path) in files)
            {
                if (!AssetPath.TryNormalize(name, out _))
                {
                    throw new InvalidDataException($"'{name}' is not a safe asset name");
                }

                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(path));
            }
        }

        return memory.ToArray();
    }
}
