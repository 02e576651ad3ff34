using System.IO.Compression;

namespace Frelvik.Platform.Content;

/// <summary>
/// A bundle's zip archive held in memory. Entries are read, never extracted, and an archive with
/// any unsafe entry name is refused whole. Thread-safe.
/// </summary>
internal sealed class BundleArchive : IDisposable
{
    private readonly Lock gate = new();
    private readonly ZipArchive zip;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.Ordinal);

    public BundleArchive(byte[] bytes)
    {
        zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            if (IsFolder(entry))
            {
                continue;
            }

            if (!AssetPath.TryNormalize(entry.FullName, out var name))
            {
                zip.Dispose();
                throw new InvalidDataException($"entry '{entry.FullName}' is not a safe name");
            }

            entries[name] = entry;
        }
    }

    public IEnumerable<string> EntryNames => entries.Keys;

    /// <summary>Why the archive file at <paramref name="path"/> cannot be used, or null when it can.</summary>
    public static string? Validate(string path)
    {
        try
        {
            using var archive = new BundleArchive(File.ReadAllBytes(path));
            return null;
        }
        catch (InvalidDataException ex)
        {
            return ex.Message;
        }
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    public byte[]? Read(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        lock (gate)
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream((int)Math.Min(entry.Length, int.MaxValue));
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }

    public void Dispose() => zip.Dispose();

    private static bool IsFolder(ZipArchiveEntry entry) => entry.FullName.EndsWith('/') && entry.Length == 0;
}
